namespace Hexmoor.Engine;

/// <summary>A soft dark disc on the ground under a figure, at the height of this object, seen by the cameras that see its layer.</summary>
public sealed class BlobShadow : Behaviour
{
    private static readonly List<BlobShadow> Shown = [];

    public static IReadOnlyList<BlobShadow> All => Shown;

    /// <summary>In world units.</summary>
    public float Radius { get; set; } = 0.46f;

    /// <summary>How dark the middle is, from 0 to 1.</summary>
    public float Darkness { get; set; } = 0.62f;

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
