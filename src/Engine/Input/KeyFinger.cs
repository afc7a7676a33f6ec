namespace Hexmoor.Engine;

/// <summary>Binds a key to its object: while the key is held, a finger of its own rests on the middle of the rectangle.</summary>
public sealed class KeyFinger : Behaviour
{
    private static readonly List<KeyFinger> bindings = [];

    public Key Key { get; set; }

    /// <summary>Where a key presses; null when it is bound to nothing. The binding shown last wins.</summary>
    internal static Vector2? Locate(Key key) => bindings.FindLast(binding => binding.Key == key)?.RectTransform.ScreenRect().Center;

    protected override void OnEnable() => bindings.Add(this);

    protected override void OnDisable() => bindings.Remove(this);
}
