namespace Hexmoor.Engine;

/// <summary>
/// Keys over time for the bones of a model, found by their paths below the animated object, and for face shapes, found by name
/// on any mesh below it; and events that call a method by name on the animated object. Rotations are quaternions.
/// </summary>
public sealed class MotionClip
{
    public string Name { get; set; } = "";

    /// <summary>Seconds.</summary>
    public float Length { get; set; }

    public bool Loops { get; set; }

    public List<BoneTrack> Bones { get; } = [];

    public List<ShapeTrack> Shapes { get; } = [];

    public List<MotionEvent> Events { get; } = [];

    /// <summary>The clip's time at a time played, which may run past its end.</summary>
    public float Wrap(float time) => Length <= 0 ? 0 : Loops ? ((time % Length) + Length) % Length : Math.Clamp(time, 0, Length);

    public override string ToString() => Name;
}
