/*
 * Gives the views shared ways to restart a clip, act on its end and place a point seen by another
 * camera.
 */
namespace RhythmGame.UI;

/// <summary>What the battle's views all do with their clips.</summary>
internal static class Clips
{
    public static void Restart(this ClipPlayer player, string? name = null)
    {
        // Stopping first makes a clip that is still running begin again.
        player.Stop();
        player.Play(name);
    }

    public static void ShowAndPlay(this ClipPlayer player, bool shown, string? name = null)
    {
        player.SceneObject.SetActive(shown);
        if (shown)
        {
            player.Restart(name);
        }
    }

    /// <summary>
    /// The wait runs as a routine of the view, so stopping the view's routines also drops onEnd.
    /// </summary>
    public static void PlayThen(this Behaviour view, ClipPlayer player, string? name, Action? onEnd)
    {
        player.Restart(name);
        view.StartRoutine(WaitForEnd(player, onEnd));
    }

    /// <summary>Where a point that another camera draws lies within a rectangle of the interface.</summary>
    public static Vector3 Locate(this Transform space, Transform target, Camera? targetCamera)
    {
        var point = target.Position;
        if (targetCamera != null && EngineUtil.Scene.SceneManager.GetCurrentCamera(Main.InterfaceLayer) is { } camera)
        {
            // Goes through screen space, where the two cameras meet: world to screen by the
            // target's camera, then back to world by the interface camera. If either camera is
            // missing, the world position is used unchanged.
            point = camera.ScreenToWorldPoint(targetCamera.WorldToScreenPoint(point));
        }

        return space.InverseTransformPoint(point) with { Z = 0 };
    }

    private static IEnumerator WaitForEnd(ClipPlayer player, Action? onEnd)
    {
        // Yields before the first check, so onEnd comes a frame later at the earliest, even for a
        // clip that ends at once.
        do
        {
            yield return null;
        }

        while (player.IsPlaying);
        onEnd?.Invoke();
    }
}
