using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// A layered character, driven by labels: three main tracks and six difference slots, each counted from 1. Writing another
/// label starts that timeline, writing the same one changes nothing, and the empty label plays nothing.
/// </summary>
public sealed class RigPlayer : RigView
{
    public const int MainTracks = 3;
    public const int DifferenceSlots = 6;

    private const int DefaultTextureSize = 1024;

    private readonly string[] labels = [.. Enumerable.Repeat("", MainTracks + DifferenceSlots)];
    private RenderTexture? texture;

    public bool IsInitialized => Animator != null;

    /// <summary>
    /// Keeps <see cref="Texture"/> painted for whoever reads it, and shows on the canvas what that texture holds, painted there at the
    /// scale that it shows.
    /// </summary>
    public bool DrawsToTexture { get; set; }

    public int TextureWidth { get; set; } = DefaultTextureSize;

    public int TextureHeight { get; set; } = DefaultTextureSize;

    /// <summary>Null unless <see cref="DrawsToTexture"/>. A change of size makes a new one.</summary>
    public Texture? Texture
    {
        get
        {
            if (DrawsToTexture && (texture == null || texture.Width != TextureWidth || texture.Height != TextureHeight))
            {
                DestroyImmediate(texture);
                texture = new RenderTexture(TextureWidth, TextureHeight);
                texture.Reading += PaintTexture;
            }

            return DrawsToTexture ? texture : null;
        }
    }

    public IEnumerable<string> MainTimelines => TimelineNames(difference: false);

    public IEnumerable<string> DifferenceTimelines => TimelineNames(difference: true);

    /// <summary>Asks for a rig in a bundle or, without one, among the resources.</summary>
    public static AsyncJob<Rig> Request(string path, AssetSource? bundle) => (bundle != null ? bundle : Resources.Source).LoadAsync<Rig>(path);

    public void Load(string path, AssetSource? bundle) => Load((bundle != null ? bundle : Resources.Source).Load<Rig>(path));

    /// <summary>The labels stay, and play on the new rig: a change of costume keeps the pose.</summary>
    public void Load(Rig? rig)
    {
        Rig = rig;
        Initialize();
        for (int track = 0; track < labels.Length; track++)
        {
            if (labels[track].Length > 0)
            {
                Play(track);
            }
        }
    }

    public void Unload() => Load(null);

    public string GetMainLabel(int track) => labels[Index(track, 0, MainTracks)];

    public void SetMainLabel(int track, string? label) => SetLabel(Index(track, 0, MainTracks), label ?? "");

    public string GetDifferenceLabel(int slot) => labels[Index(slot, MainTracks, DifferenceSlots)];

    public void SetDifferenceLabel(int slot, string? label) => SetLabel(Index(slot, MainTracks, DifferenceSlots), label ?? "");

    /// <summary>Fades the timeline out wherever it plays. The labels stay as they are.</summary>
    public void StopTimeline(string label)
    {
        for (int track = 0; track < labels.Length; track++)
        {
            if (Animator?.Current(track)?.Name == label)
            {
                Animator.SetEmpty(track);
            }
        }
    }

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        if (Texture is not { } own)
        {
            base.Paint(canvas, bounds, color);
            return;
        }

        // The figure is painted where its texture would show, and as much of it: at the scale that it shows, rather than at the
        // texture's size and then shrunk. The texture itself is painted only for those who read it.
        float halfWidth = bounds.Height * own.Width / own.Height / 2;
        var area = new SKRect(bounds.MidX - halfWidth, bounds.Top, bounds.MidX + halfWidth, bounds.Bottom);
        canvas.Save();
        canvas.ClipRect(area, antialias: true);
        base.Paint(canvas, area, color);
        canvas.Restore();
    }

    protected override void OnDestroy()
    {
        DestroyImmediate(texture);
        base.OnDestroy();
    }

    private static int Index(int number, int first, int count) =>
        number >= 1 && number <= count ? first + number - 1 : throw new ArgumentOutOfRangeException(nameof(number));

    private IEnumerable<string> TimelineNames(bool difference) =>
        Animator?.Data.Timelines.Where(timeline => timeline.IsDifference == difference).Select(timeline => timeline.Name) ?? [];

    private void SetLabel(int track, string label)
    {
        if (labels[track] != label)
        {
            labels[track] = label;
            Play(track);
        }
    }

    private void Play(int track)
    {
        if (Animator?.Data.FindTimeline(labels[track]) is { } timeline)
        {
            Animator.Set(track, timeline.Name, timeline.Loops);
            return;
        }

        Animator?.SetEmpty(track);
        if (Animator != null && labels[track].Length > 0)
        {
            Log.Warning($"The rig on {Name} has no timeline \"{labels[track]}\".");
        }
    }

    private void PaintTexture(RenderTexture target)
    {
        var canvas = target.BeginDraw().Canvas;
        canvas.Clear(SKColors.Transparent);
        PaintFigure(canvas, SKRect.Create(target.Width, target.Height), Color.White, keeps: false);
    }
}
