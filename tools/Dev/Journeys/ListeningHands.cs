namespace Hexmoor.Dev;

/// <summary>Hands that tell the sound recorder of every press, so that a journey can hear whether each one was answered.</summary>
internal sealed class ListeningHands(Hands inner, SoundRecorder recorder) : Hands
{
    public Hands Inner => inner;

    public override void Move(Vector2 point)
    {
        inner.Move(point);
        Position = inner.Position;
    }

    public override void Press()
    {
        recorder.NotePress();
        inner.Press();
    }

    public override void Release() => inner.Release();

    public override void Wheel(int notches) => inner.Wheel(notches);

    public override void KeyDown(Key key)
    {
        recorder.NotePress();
        inner.KeyDown(key);
    }

    public override void KeyUp(Key key) => inner.KeyUp(key);

    public override void Type(string text) => inner.Type(text);
}
