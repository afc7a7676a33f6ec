namespace Hexmoor.Engine;

/// <summary>
/// A burst of glints, played once from when it is shown: each child of this object in turn grows from nothing, turns and rises, and
/// shrinks away again; once the last has gone they all stay unseen, so that an effect left standing shows nothing more.
/// </summary>
public sealed class Twinkle : Behaviour
{
    private Transform[] glints = [];
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)[] rests = [];
    private float elapsed;

    /// <summary>The whole burst, from the first glint's start to the last one's end.</summary>
    public float Seconds { get; set; } = 1.6f;

    /// <summary>How far each glint rises over its life, in its parent's units.</summary>
    public float Rise { get; set; } = 0.06f;

    public bool IsPlaying => elapsed < Seconds;

    protected override void OnEnable()
    {
        if (glints.Length != Transform.Children.Count)
        {
            glints = [.. Transform.Children];
            rests = [.. glints.Select(glint => (glint.LocalPosition, glint.LocalRotation, glint.LocalScale))];
        }

        elapsed = 0;
        Pose();
    }

    protected override void OnFrame()
    {
        if (IsPlaying)
        {
            elapsed = Math.Min(Seconds, elapsed + Time.Delta);
            Pose();
        }
    }

    private void Pose()
    {
        // The glints start one after another over the first half of the burst and each lives for the rest of it.
        var life = Seconds * 0.55f;
        for (var i = 0; i < glints.Length; i++)
        {
            var start = glints.Length == 1 ? 0 : (Seconds - life) * i / (glints.Length - 1);
            var t = Math.Clamp((elapsed - start) / life, 0, 1);
            var (position, rotation, scale) = rests[i];
            glints[i].LocalScale = scale * MathF.Sin(MathF.PI * t);
            glints[i].LocalPosition = position + new Vector3(0, Rise * t, 0);
            glints[i].LocalRotation = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f * t);
        }
    }
}
