using System.Runtime.CompilerServices;
using MIRLAK.Common;
using MIRLAK.Localize;

namespace MIRLAK;

/// <summary>Marks the body of a member whose feature is not in the game yet. A player whose tap leads here is told; otherwise it is only logged.</summary>
public static class NotBuilt
{
    private const float SecondsBetweenToasts = 2;

    /// <summary>Code in these folders works behind the screens, and is never what a tap was for.</summary>
    private static readonly string[] backstageFolders = ["Assets", "Data", "Foundation", "Hud", "Network", "Notices", "Services", "Tutorial"];

    private static readonly HashSet<string> logged = [];
    private static float toldAt = float.NegativeInfinity;
    private static int lateTapFrame = -1;

    // Both are read against the frame clock, which a reset sets back to the start.
    static NotBuilt() => FrameLoop.Resetting += () => (toldAt, lateTapFrame) = (float.NegativeInfinity, -1);

    private static bool IsTapFrame =>
        lateTapFrame == Time.FrameCount || Input.Touches.Any(touch => touch.Phase == TouchPhase.Ended) || Input.WasKeyPressed(Input.BackKey);

    public static void Yet(string feature, [CallerFilePath] string file = "") => Reach(feature, file, isAction: true);

    /// <summary>For a member that returns something: answers <paramref name="harmless"/>. A routine or a missing view tells the player; a plain value does not.</summary>
    [OverloadResolutionPriority(1)]
    public static T Yet<T>(string feature, T harmless, [CallerFilePath] string file = "")
    {
        Reach(feature, file, isAction: harmless is IEnumerator || typeof(T).IsAssignableTo(typeof(Component)));
        return harmless;
    }

    /// <summary>For a routine: one that ends at once, after running <paramref name="onFinish"/>.</summary>
    public static IEnumerator Routine(string feature, Action? onFinish = null, [CallerFilePath] string file = "")
    {
        Reach(feature, file, isAction: true);
        onFinish?.Invoke();
        yield break;
    }

    /// <summary>Tells the player however long ago the tap was, for what can only be reached by one.</summary>
    public static void Tell()
    {
        if (MathF.Abs(Time.Unscaled - toldAt) >= SecondsBetweenToasts)
        {
            toldAt = Time.Unscaled;
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("COMMON_NOT_OPEN_YET"));
        }
    }

    /// <summary>Runs what a tap asked for some frames earlier, so that the player is still told if it is not there.</summary>
    public static void AsTap(Action action)
    {
        lateTapFrame = Time.FrameCount;
        action();
    }

    private static void Reach(string feature, string file, bool isAction)
    {
        lock (logged)
        {
            if (logged.Add(feature))
            {
                Log.Info($"Not built yet: {feature}");
            }
        }

        if (isAction && IsTapFrame && !IsBackstage(file))
        {
            Tell();
        }
    }

    private static bool IsBackstage(string file) => file.Split('/', '\\').SkipWhile(folder => folder != "Game").Any(backstageFolders.Contains);
}
