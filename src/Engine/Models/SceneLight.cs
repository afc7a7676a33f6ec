namespace Hexmoor.Engine;

/// <summary>The light of a 3D scene: an even ambient light, and one directional light along the object's +z.</summary>
public sealed class SceneLight : Behaviour
{
    private static readonly List<SceneLight> Shown = [];

    /// <summary>The light that 3D views use: the first one shown; the default where there is none.</summary>
    public static SceneLight? Current => Shown.Count > 0 ? Shown[0] : null;

    public Color Color { get; set; } = new(1, 0.97f, 0.92f);

    public Color Ambient { get; set; } = new(0.62f, 0.6f, 0.72f);

    /// <summary>Which way the light shines, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
