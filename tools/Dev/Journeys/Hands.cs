namespace Hexmoor.Dev;

/// <summary>A journey's mouse and keyboard: posts the events that a window would. Points are screen points.</summary>
internal class Hands
{
    public Vector2 Position { get; protected set; }

    public virtual void Move(Vector2 point) => Input.Post(InputEvent.PointerMove(Position = point));

    public virtual void Press() => Input.Post(InputEvent.PointerDown(Position));

    public virtual void Release() => Input.Post(InputEvent.PointerUp(Position));

    /// <summary>Positive is away from the player.</summary>
    public virtual void Wheel(int notches) => Input.Post(InputEvent.Wheel(new Vector2(0, notches)));

    public virtual void KeyDown(Key key) => Input.Post(InputEvent.KeyDown(key));

    public virtual void KeyUp(Key key) => Input.Post(InputEvent.KeyUp(key));

    public virtual void Type(string text) => Input.Post(InputEvent.Typed(text));
}
