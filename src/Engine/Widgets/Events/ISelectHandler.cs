namespace Hexmoor.Engine;

/// <summary>Told when the object gains and loses the selection, which follows the last press.</summary>
public interface ISelectHandler
{
    void OnSelect()
    {
    }

    void OnDeselect()
    {
    }
}
