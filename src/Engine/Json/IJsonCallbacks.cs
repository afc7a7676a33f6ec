namespace Hexmoor.Engine;

/// <summary>Lets a record, nested or not, prepare its fields for writing and rebuild its state after reading.</summary>
public interface IJsonCallbacks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
