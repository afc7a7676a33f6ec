/*
 * Blurs by switching post-processing on for a set of cameras and raising the weight of a filter
 * volume, either through a clip or at once. The cameras are those that CameraBlurTarget has listed
 * and, if m_findCamera is set, those found with a BlurOptimized. SetEnable switches the cameras on
 * before the blur rises, while a faded SetDisable leaves them on until FadeAway has played its
 * clip. IsEnable changes with the call and does not wait for the fade.
 */
using ImageEffects;

/// <summary>Fades a blur in and out over the cameras that carry a <see cref="CameraBlurTarget"/>.</summary>
public sealed class CameraBlur : SingletonBase<CameraBlur>
{
    private const string cIN_ANIM = "Camera_Blur_In";
    private const string cOUT_ANIM = "Camera_Blur_Out";

    /// <summary>
    /// Static, so that a target can list its camera without going through the singleton's instance.
    /// </summary>
    private static readonly List<Camera> m_ApplyCameras = [];

    [Bound] private FilterVolume m_volume = null!;
    [Bound] private UnscaledAnimation m_animation = null!;

    /// <summary>
    /// Stays set after the fade has finished and is cleared only by SetEnable, so a repeated
    /// SetDisable does not play the out clip again.
    /// </summary>
    private Routine? m_disableAnimCoroutine;
    private bool m_findCamera;

    public bool IsEnable { get; private set; }

    public static void Regist(Camera target)
    {
        // A camera is listed once at most, since Unregist removes a single entry.
        if (!m_ApplyCameras.Contains(target))
        {
            m_ApplyCameras.Add(target);
        }
    }

    public static void Unregist(Camera target) => m_ApplyCameras.Remove(target);

    /// <param name="findCamera">Also blurs the cameras that carry a <see cref="BlurOptimized"/>.</param>
    public void SetEnable(bool immidiate = false, bool findCamera = false)
    {
        if (IsEnable)
        {
            return;
        }

        // A fade-out still waiting on its clip would otherwise go on to switch the cameras off
        // underneath the new blur.
        StopRoutine(m_disableAnimCoroutine);
        m_disableAnimCoroutine = null;
        m_findCamera = findCamera;
        SwitchCameras(true);
        if (immidiate)
        {
            SetWeightAtOnce(1);
        }
        else
        {
            m_animation.Play(cIN_ANIM);
        }

        IsEnable = true;
    }

    /// <summary>At once, it is the previous call's <paramref name="findCamera"/> that says which cameras are switched off.</summary>
    public void SetDisable(bool immidiate = false, bool findCamera = false)
    {
        if (immidiate)
        {
            SwitchCameras(false);
            SetWeightAtOnce(0);
        }
        else
        {
            m_disableAnimCoroutine ??= StartRoutine(FadeAway());
        }

        // Set after the immediate branch has used the old value. A fade reads it only when its
        // clip has ended, so there it is this call's value that counts.
        m_findCamera = findCamera;
        IsEnable = false;
    }

    public void SetPostProcessing(bool enable)
    {
        // Searches the scene anew on each call; OfType drops the nulls of effects whose object has
        // no camera.
        foreach (var camera in FindObjectsOfType<BlurOptimized>().Select(effect => effect.CachedCamera).OfType<Camera>())
        {
            camera.PostProcessing = enable;
        }
    }

    // A running clip would take the weight back.
    private void SetWeightAtOnce(float weight)
    {
        m_animation.Stop();
        m_volume.Weight = weight;
    }

    private IEnumerator FadeAway()
    {
        m_animation.Play(cOUT_ANIM);
        while (m_animation.IsPlaying())
        {
            yield return null;
        }

        SwitchCameras(false);
    }

    private void SwitchCameras(bool enable)
    {
        foreach (var camera in m_ApplyCameras.Where(camera => camera != null))
        {
            camera.PostProcessing = enable;
        }

        if (m_findCamera)
        {
            SetPostProcessing(enable);
        }
    }
}
