namespace MIRLAK.Common;

/// <summary>Measures that several screens share.</summary>
public static partial class SettingValue
{
    private const float SwipeShare = 0.0625f;

    /// <summary>How many pixels make a sideways swipe. Worked out on first use, and kept.</summary>
    public static float swipeJudgmentDistance => field != 0 ? field : field = Screen.Width * SwipeShare;

    /// <summary>How many pixels make a swipe up or down. Worked out on first use, and kept.</summary>
    public static float swipeVerticalJudgmentDistanceVertical => field != 0 ? field : field = Screen.Height * SwipeShare;
}
