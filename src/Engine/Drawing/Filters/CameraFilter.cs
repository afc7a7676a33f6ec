using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// A full-screen effect for cameras whose post-processing is on. On a camera's own object it serves that camera only;
/// anywhere else, every camera whose filter mask has its layer.
/// </summary>
public abstract class CameraFilter : Behaviour
{
    private static readonly List<CameraFilter> enabledFilters = [];

    public abstract bool IsActive { get; }

    /// <summary>Whether it mixes each frame into the ones before, so that every frame's pixels count for the next picture.</summary>
    protected virtual bool RemembersFrames => false;

    /// <summary>Whether a filter at work mixes each frame into the ones before.</summary>
    internal static bool AnyRemembers => enabledFilters.Exists(static filter => filter.RemembersFrames && filter.IsActive);

    /// <summary>The weight of the volume on the same object; 1 without one.</summary>
    protected float Weight => GetComponent<FilterVolume>() is { } volume ? volume.Influence : 1;

    internal static void ApplyAll(Camera camera, SKSurface surface, SKRect area)
    {
        // None but those that remember frames keeps anything of what it filters, and those are never drawn on such a surface.
        if (FrameRenderer.KeepsNoPixels(surface))
        {
            return;
        }

        foreach (var filter in enabledFilters)
        {
            if (filter.IsActive && filter.Weight > 0 && filter.Serves(camera))
            {
                filter.Apply(camera, surface, area);
            }
        }
    }

    /// <summary>Repaints an area of the surface from what it holds.</summary>
    protected abstract void Apply(Camera camera, SKSurface surface, SKRect area);

    protected override void OnEnable() => enabledFilters.Add(this);

    protected override void OnDisable() => enabledFilters.Remove(this);

    private bool Serves(Camera camera) =>
        GetComponent<Camera>() is { } own ? own == camera : (camera.FilterMask & (1 << SceneObject.Layer)) != 0;
}
