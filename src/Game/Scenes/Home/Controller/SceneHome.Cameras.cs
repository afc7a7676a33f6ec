/*
 * Gives the rest of the game the home's cameras and fades the blur behind its front in and out.
 * Each direction has at most one routine, held in a field that is null when no fade runs, and
 * callers wait for that field to clear. Starting one direction stops the other and sets IsBlur to
 * what the cut-off fade would have left, so that the new fade is not skipped.
 */
using ImageEffects;

namespace MIRLAK.SceneHome;

// The cameras, and the blur of what lies behind the home's front.
public sealed partial class SceneHome
{
    private const string BlurInClip = "NewBlur_In";
    private const string BlurOutClip = "NewBlur_Out";

    [Bound] private Camera camera2d = null!;
    [Bound] private BlurOptimized camera2dBlur = null!;
    [Bound] private ClipPlayer? camera2dBlurAnim;
    [Bound] private Camera cameraModal = null!;
    [Bound] private ColliderRaycaster raycaster2D = null!;
    [Bound] private Camera cameraFront = null!;
    [Bound] private FilterVolume blurVolume = null!;

    private Routine? blurInCor;
    private Routine? blurOutCor;

    /// <summary>The blur is fully in.</summary>
    public static bool IsBlur { get; set; }

    public static Camera? Camera2d => instance?.camera2d;

    public static Camera? CameraModal => instance?.cameraModal;

    public static ColliderRaycaster? RayCaster2D => instance?.raycaster2D;

    public static Camera? CameraFront => instance?.cameraFront;

    /// <summary>
    /// True only while the volume exists, is enabled and has some weight; OnLateFrame uses it to
    /// turn the filters back on.
    /// </summary>
    public bool EnableBlur => blurVolume is { Enabled: true, Weight: > 0 };

    public static void ResetDepthCamera2D() => Camera2d?.Depth = 0;

    public static IEnumerator PlayCameraBlurIn()
    {
        if (instance is { } home)
        {
            // A second caller joins the fade that is under way instead of starting another. The
            // wait below also ends if the home is destroyed, since its routine would then never
            // clear the field.
            home.blurInCor ??= home.StartRoutine(home.BlurIn());
            yield return new WaitWhile(() => home != null && home.blurInCor is not null);
        }
    }

    public static IEnumerator PlayCameraBlurOut()
    {
        if (instance is { } home)
        {
            home.blurOutCor ??= home.StartRoutine(home.BlurOut());
            yield return new WaitWhile(() => home != null && home.blurOutCor is not null);
        }
    }

    public void SetCameraBlur(bool enable) => camera2dBlur.IsOn = enable;

    // Closing a dialog and loading a scene both switch the camera's filters off.
    protected override void OnLateFrame() => camera2d.PostProcessing |= EnableBlur;

    private IEnumerator BlurIn()
    {
        // IsBlur is still true in the middle of a fade-out. Left so, the test below would skip the
        // fade-in and the blur would stay half faded.
        if (blurOutCor is not null)
        {
            StopRoutine(blurOutCor);
            (blurOutCor, IsBlur) = (null, false);
        }

        if (!IsBlur && camera2dBlurAnim != null)
        {
            yield return FadeBlur(camera2dBlurAnim, BlurInClip);
            IsBlur = true;
        }

        // PlayCameraBlurIn waits for this field to become null, so every way through must reach
        // this line.
        blurInCor = null;
    }

    private IEnumerator BlurOut()
    {
        // The mirror case: in the middle of a fade-in IsBlur is still false, and the fade-out
        // would be skipped.
        if (blurInCor is not null)
        {
            StopRoutine(blurInCor);
            (blurInCor, IsBlur) = (null, true);
        }

        if (IsBlur && camera2dBlurAnim != null)
        {
            yield return FadeBlur(camera2dBlurAnim, BlurOutClip);
            // The filter goes off only after the clip has ended; after a fade-in it stays on.
            SetCameraBlur(false);
            IsBlur = false;
        }

        blurOutCor = null;
    }

    /// <summary>
    /// Not an iterator: the filter and the clip start at the call itself, and only the wait is
    /// handed back. The filter goes on first so that the clip has something to show.
    /// </summary>
    private WaitWhile FadeBlur(ClipPlayer player, string clip)
    {
        SetCameraBlur(true);
        player.Play(clip);
        return new WaitWhile(() => player.IsPlaying);
    }
}
