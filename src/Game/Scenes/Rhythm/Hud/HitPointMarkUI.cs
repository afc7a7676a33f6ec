/*
 * Marks a hit point, freezes or runs its clip through the speed, and sizes its zones from the same
 * widths as the judgement lines.
 */
namespace RhythmGame.UI;

/// <summary>The mark at which the notes of a lane are hit.</summary>
public sealed class HitPointMarkUI : Behaviour
{
    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private RectTransform[] debugHitZoneList = [];

    public RectTransform HitPoint => RectTransform;

    public bool EnableDebug { get; set; }

    public void SetEnableAnimation(bool enable) => animationMain.SetSpeed(enable ? 1 : 0);

    public void SetHitZone()
    {
        // Widths come narrowest first, so the last zone in the list takes the narrowest. Zip stops
        // at the shorter of the two.
        foreach (var (zone, width) in Enumerable.Reverse(debugHitZoneList).Zip(NotesHitLineUI.ZoneWidths))
        {
            zone.SizeDelta = new Vector2(width);
        }
    }
}
