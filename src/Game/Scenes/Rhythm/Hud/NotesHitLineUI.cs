/*
 * Draws the timing windows as lines whose widths match how far a note moves in each, and hides
 * them once they are sized at the start. HitPointMarkUI reads the same ZoneWidths, so a change
 * there alters both displays.
 */
using static RhythmGame.NotesManager;

namespace RhythmGame.UI;

/// <summary>A developer's view of the judgement zones.</summary>
public sealed class NotesHitLineUI : Behaviour
{
    private const float ObstacleShare = 0.1f;

    [Bound] private RectTransform rootLineDebug = null!;
    [Bound] private RectTransform obstacleLine = null!;
    [Bound] private RectTransform[] debugLines = [];

    /// <summary>How far a note travels during each window, the narrowest first.</summary>
    public static IEnumerable<float> ZoneWidths =>
        TimingRanges.Where(range => range.Key != TimingType.Miss).Select(range => 2 * range.Value * 0.001f * MoveDistancePerSeconds);

    public void SetHitZone()
    {
        // The last line is paired with the first width, so the list has to run from widest to
        // narrowest.
        foreach (var (line, width) in Enumerable.Reverse(debugLines).Zip(ZoneWidths))
        {
            line.SizeDelta = line.SizeDelta with { X = width };
        }

        obstacleLine.SceneObject.SetActive(Main.ObstacleNotesCollisionType == 1);
        // A tenth of the narrowest window: a width of 100 gives 10.
        obstacleLine.SizeDelta = obstacleLine.SizeDelta with { X = ZoneWidths.First() * ObstacleShare };
    }

    public void SetEnableLines(bool enable) => rootLineDebug.SceneObject.SetActive(enable);

    protected override void OnStart()
    {
        SetHitZone();
        SetEnableLines(false);
    }
}
