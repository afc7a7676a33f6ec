namespace Hexmoor.Engine;

/// <summary>Placeholder.</summary>
internal sealed class EventWire : Behaviour
{
    public static void Add(SceneObject source, string eventName, string calls)
    {
    }
}
