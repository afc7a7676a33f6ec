namespace MIRLAK.Shop.UI;

/// <summary>Marks one item of a carousel. Its object is named with its number.</summary>
public class ScrollItem : BehaviourBase
{
    /// <summary>Where the carousel put it last.</summary>
    public Vector2 initialPosition { get; private set; }

    public void UpdateInitialPosition(Vector2 position) => initialPosition = position;
}
