/*
 * Draws one template by itself, for a look at it without playing up to it. Draw builds the
 * template inactive through TemplateStage, strips the game's own behaviours unless the preview is
 * live, and only then activates it. Dress applies the shown, hidden and text options, the frames
 * settle, Pose sets the clips, and the picture is captured. Names that match nothing end in a
 * LaunchException.
 */
using System.Globalization;

namespace Hexmoor.Dev;

/// <summary>Sets one template up as the command line asks, and takes its picture.</summary>
internal sealed record Preview(List<string> Texts, List<string> Shown, List<string> Hidden, List<string> Clips, bool IsLive)
{
    /// <summary>
    /// Frames run between dressing and posing, so that layout and opening animations can come to
    /// rest.
    /// </summary>
    private const int SettleFrames = 45;

    public static Preview Parse(CommandLine line) =>
        new(line.Values("--text"), line.Values("--show"), line.Values("--hide"), line.Values("--clip"), line.Flag("--live"));

    public Texture Draw(string template, (int Width, int Height)? size)
    {
        FrameLoop.Reset();
        if (size is var (width, height))
        {
            // A square size counts as landscape. Without a size, orientation and window stay as
            // they are.
            Screen.Orientation = height > width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
            Screen.SetWindowSize(width, height);
        }

        Templates.ShowsSamples = true;
        var holder = TemplateStage.Create(template);
        if (!IsLive)
        {
            // This has to happen while the holder is still inactive: activating it would run the
            // creation steps of the views.
            RemoveViews(holder);
        }

        // Without their views, clips and buttons find none of the methods that they call.
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = IsLive ? level : null;
        holder.SetActive(true);
        Dress(holder.Transform);
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            FrameLoop.Step();
        }

        // Clips are posed after the settling frames, which could otherwise play over the pose; the
        // one frame that follows lets the rest catch up with it.
        Clips.ForEach(clip => Pose(holder, clip));
        FrameLoop.Step();
        Log.ConsoleLevel = level;
        return FrameRenderer.Capture();
    }

    // Views expect a signed-in game. What only paints, lays out or localises can stay.
    private static void RemoveViews(SceneObject holder)
    {
        foreach (var behaviour in holder.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            var type = behaviour.GetType();
            var isLook = behaviour is Graphic or Selectable or LayoutController or WorldRenderer or IGlyphEffect
                || type.FullName!.Contains("Localize");
            // Behaviours from the engine's own assembly stay whatever they do; others stay only if
            // they count as look.
            if (type.Assembly != typeof(Behaviour).Assembly && !isLook)
            {
                EngineObject.DestroyImmediate(behaviour);
            }
        }
    }

    private static void Pose(SceneObject holder, string clip)
    {
        var parts = clip.Split('@', 2);
        var share = parts.Length > 1 && float.TryParse(parts[1], CultureInfo.InvariantCulture, out var given) ? given : 1;
        var players = Array.FindAll(holder.GetComponentsInChildren<ClipPlayer>(), player => player[parts[0]] != null);
        foreach (var player in players.Length > 0 ? players : throw new LaunchException($"There is no clip \"{parts[0]}\"."))
        {
            // Stopped first, so that a clip already running does not move on from the sampled pose
            // in the next frame.
            player.Stop();
            player.Sample(parts[0], share);
        }
    }

    private static List<Transform> Find(Transform root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).Where(child => Target.HasPath(child, name)).ToList() is [_, ..] found
            ? found
            : throw new LaunchException($"There is no object \"{name}\".");

    /// <summary>
    /// The order decides conflicts: an object both shown and hidden ends hidden, and given texts
    /// come last, so they replace the names put into empty labels.
    /// </summary>
    private void Dress(Transform root)
    {
        Shown.SelectMany(name => Find(root, name)).ToList().ForEach(target => target.SceneObject.SetActive(true));
        Hidden.SelectMany(name => Find(root, name)).ToList().ForEach(target => target.SceneObject.SetActive(false));
        foreach (var label in root.GetComponentsInChildren<Label>()
            .Where(label => label.Text == "" && label.GetComponentInParent<InputField>() == null))
        {
            label.Text = label.Name;
        }

        // Only the first equals sign splits, so "title=a=b" writes "a=b". Without one, the name
        // itself becomes the text.
        foreach (var parts in Texts.Select(text => text.Split('=', 2)))
        {
            // Writes to the first label at or below each match, hidden ones included; matches
            // without a label are passed over.
            Find(root, parts[0]).ForEach(target => target.GetComponentInChildren<Label>(includeInactive: true)?.Text = parts[^1]);
        }
    }
}
