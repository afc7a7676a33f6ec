/*
 * Turns seconds into clock text, and blanks the label for zero or the -1 that AP passes.
 */
namespace MIRLAK.Common.Header;

/// <summary>The time left until the next point of stamina.</summary>
public sealed class ApCountDown : UIBase
{
    [Bound] private SceneObject rootObj = null!;
    [Bound] private Label? textNumCountdown;

    public bool IsActive() => rootObj.ActiveSelf;

    public void SetRecoveryTime(double time)
    {
        // Rounded first because the format drops fractions: 59.9996 shows 01:00, and 3725 shows
        // 01:02:05.
        var left = TimeSpan.FromMilliseconds(Math.Round(time * 1000));
        SetText(textNumCountdown, time > 0 ? left.ToString(left.Hours < 1 ? @"mm\:ss" : @"hh\:mm\:ss") : "");
    }
}
