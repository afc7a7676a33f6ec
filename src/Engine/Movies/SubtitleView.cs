namespace Hexmoor.Engine;

/// <summary>Keeps the label on or under its object showing a video player's subtitle.</summary>
public sealed class SubtitleView : Behaviour
{
    private Label? label;

    public VideoPlayer? Player { get; set; }

    protected override void OnStart() => label = GetComponentInChildren<Label>(includeInactive: true);

    protected override void OnLateFrame() => label?.Text = Player != null ? Player.Subtitle : "";
}
