/*
 * Chooses which timelines a character's rig plays. PlayTimeLineByOrderType maps each type to a
 * fixed place, with face, posture and arms on main tracks 1 to 3 and waiting and action in
 * difference slots 1 and 2, and GetTimeLineByOrderType reads the same places back. No state is
 * kept here: the arms' present pattern is derived from the label on their track, and that pattern
 * decides which change motion may follow.
 */
namespace EngineUtil.Emote;

public partial class DevedIdaruvBase
{
    public static readonly ChangeArmPattern DefaultChangeArmPattern = ChangeArmPattern.A;
    public static readonly string DefaultChangeArmMotion = "腕切替_default";
    public static readonly string FormatChangeArmMotion = "腕切替_{0}to{1}";
    public static readonly string DefaultWaitMotion = "待機ループ04";

    private const int FacialTrack = 1;
    private const int PostureTrack = 2;
    private const int ArmTrack = 3;
    private const int WaitSlot = 1;
    private const int ActionSlot = 2;

    public enum TimelineType
    {
        FACIAL,
        POSTURE,
        CHANGED_ARM,
        WAIT,
        ACTION,
    }

    public enum ChangeArmPattern
    {
        Invalid = -1,
        A,
        B,
        C,
        D,
        E,
    }

    public static List<string> GetMainTimelineList(RigPlayer? player) => player != null ? [.. player.MainTimelines] : [];

    public static List<string> GetDiffTimelineList(RigPlayer? player) => player != null ? [.. player.DifferenceTimelines] : [];

    /// <summary>
    /// Tracks count from 1; an index outside the range, or no player, gives the empty text, so
    /// callers never get null from those cases.
    /// </summary>
    public static string GetMainTimeLineLabel(RigPlayer? player, int index) =>
        player != null && index is >= 1 and <= RigPlayer.MainTracks ? player.GetMainLabel(index) : "";

    public static string GetDiffTimeLineLabel(RigPlayer? player, int index) =>
        player != null && index is >= 1 and <= RigPlayer.DifferenceSlots ? player.GetDifferenceLabel(index) : "";

    public static void PlayMainTimeLine(RigPlayer? player, string? playName, int index, bool replay)
    {
        if (player == null || index is < 1 or > RigPlayer.MainTracks)
        {
            return;
        }

        // A replay of the name already on the track empties the label first, so that the set below
        // goes from empty to the name instead of repeating it.
        if (replay && playName == player.GetMainLabel(index))
        {
            player.SetMainLabel(index, "");
        }

        player.SetMainLabel(index, playName);
    }

    public static void PlayDiffTimeLine(RigPlayer? player, string? playName, int index, bool replay)
    {
        if (player == null || index is < 1 or > RigPlayer.DifferenceSlots)
        {
            return;
        }

        string current = player.GetDifferenceLabel(index);
        // With X in the slot, playing Y stops X before Y is set. Playing the empty text skips that
        // stop and only empties the label.
        if (playName != current && !string.IsNullOrEmpty(playName) && current.Length > 0)
        {
            player.StopTimeline(current);
        }
        else if (replay && playName == current)
        {
            player.SetDifferenceLabel(index, "");
        }

        player.SetDifferenceLabel(index, playName);
    }

    /// <summary>For the arms, <paramref name="timeline"/> is the default motion or the pattern to change to.</summary>
    public static void PlayTimeLineByOrderType(RigPlayer? player, TimelineType type, string? timeline)
    {
        switch (type)
        {
            case TimelineType.FACIAL or TimelineType.POSTURE:
                PlayMainTimeLine(player, timeline, type == TimelineType.FACIAL ? FacialTrack : PostureTrack, replay: true);
                break;
            case TimelineType.WAIT or TimelineType.ACTION:
                PlayDiffTimeLine(player, timeline, type == TimelineType.WAIT ? WaitSlot : ActionSlot, replay: true);
                break;
            // A null label means that no arm change is due; the guard then fails, no case runs,
            // and the arms' track is left alone.
            case TimelineType.CHANGED_ARM when ArmChangeLabel(player, timeline) is { } label:
                PlayMainTimeLine(player, label, ArmTrack, replay: true);
                break;
        }
    }

    public static string GetTimeLineByOrderType(RigPlayer? player, TimelineType type) => type switch
    {
        TimelineType.FACIAL => GetMainTimeLineLabel(player, FacialTrack),
        TimelineType.POSTURE => GetMainTimeLineLabel(player, PostureTrack),
        TimelineType.CHANGED_ARM => GetMainTimeLineLabel(player, ArmTrack),
        TimelineType.WAIT => GetDiffTimeLineLabel(player, WaitSlot),
        TimelineType.ACTION => GetDiffTimeLineLabel(player, ActionSlot),
        _ => "",
    };

    /// <summary>The name of the pattern that the arms are in, or the empty text.</summary>
    public static string GetPrevChangeArmPattern(RigPlayer? player)
    {
        string label = GetTimeLineByOrderType(player, TimelineType.CHANGED_ARM);
        if (label == DefaultChangeArmMotion)
        {
            return DefaultChangeArmPattern.ToString();
        }

        // Only the last character is read: "腕切替_AtoC" gives "C". This relies on pattern names
        // being one letter long and standing at the label's end.
        return label.Length > 0 && IsArmPattern(label[^1..]) ? label[^1..] : "";
    }

    /// <summary>Empties every track but the arms', for which the empty text names no pattern.</summary>
    public static void RefleshTimelines(RigPlayer? player)
    {
        foreach (var type in Enum.GetValues<TimelineType>())
        {
            PlayTimeLineByOrderType(player, type, "");
        }
    }

    /// <summary>
    /// Names are compared exactly, with case, so "a" and the number text "0" are both refused.
    /// </summary>
    private static bool IsArmPattern(string? name) => name != null && Enum.IsDefined(typeof(ChangeArmPattern), name);

    private static string? ArmChangeLabel(RigPlayer? player, string? timeline)
    {
        // The default motion is accepted from any state, even with an empty track, and so gives
        // the arms a known pattern to change from.
        if (timeline == DefaultChangeArmMotion)
        {
            return timeline;
        }

        string previous = GetPrevChangeArmPattern(player);
        // After the default motion the previous pattern is A, so asking for "C" gives "腕切替_AtoC".
        // Asking for "C" again gives null, as does any pattern while the track is empty, since
        // there is nothing to change from.
        bool changes = IsArmPattern(timeline) && previous.Length > 0 && previous != timeline;
        return changes ? string.Format(FormatChangeArmMotion, previous, timeline) : null;
    }
}
