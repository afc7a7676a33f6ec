using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using ImageEffects;
using MIRLAK.Launcher;

namespace Common.Modal;

/// <summary>A dialog's backdrop. It blurs the screen, and with it every dialog but the topmost.</summary>
public sealed class ModalBlur : BehaviourBase
{
    private const string BlurIn = "Camera_Blur_In";
    private const string BlurOut = "Camera_Blur_Out";
    private const float BaseOverhang = 30;

    private static readonly List<ModalBlur> list = [];

    // While a backdrop's fade-in takes the effects over, stopping the fade-out that still runs on them.
    private static bool isFadingIn;

    // The last backdrop's fade-out, which switches the blur off however it ends.
    private static Routine? fadingOut;

    [Bound] private bool isDisableLauncher = true;
    [Bound] private bool isDisableCamera = true;
    [Bound] private bool bPlayBlurAnim = true;

    private bool isBlur;
    private Canvas[] canvases = [];
    private bool bLauncherEnabled;
    private Camera? cameraModal;

    public bool IsLauncher { get; set; }

    /// <summary>Whether closing switches off the dialog camera that this backdrop switched on.</summary>
    public bool IsDisableCamera
    {
        get => isDisableCamera;
        set => isDisableCamera = value;
    }

    /// <summary>Whether a dialog's backdrop is up now.</summary>
    public static bool IsAnyUp => list.Count > 0;

    /// <summary>Whether a backdrop other than the given one is up now.</summary>
    public static bool IsAnyUpBesides(ModalBlur? own) => list.Exists(blur => blur != own);

    public static void ResetList()
    {
        list.Clear();
        fadingOut = null;
    }

    /// <summary>Until the last backdrop's blur has faded out and is off, if it is fading out now.</summary>
    public static IEnumerator FadedOut()
    {
        if (fadingOut is { IsDone: false } fading)
        {
            yield return fading;
        }
    }

    /// <summary>Releases a dialog's backdrop but leaves the dialog camera on, since the screen that opened the dialog may still draw with it.</summary>
    public static void ReleaseKeepingCamera(ModalBlur? blur)
    {
        if (blur != null)
        {
            blur.IsDisableCamera = false;
            blur.Close();
        }
    }

    /// <summary>How a dialog over a screen goes: its backdrop released as by <see cref="ReleaseKeepingCamera"/>, then its closing clip.</summary>
    public static IEnumerator Dismiss(ModalBlur? blur, AnimationInOut? anim)
    {
        ReleaseKeepingCamera(blur);
        if (anim != null)
        {
            yield return anim.Out();
        }
    }

    /// <summary>Releases the backdrop ahead of the closing clip. A second release does nothing.</summary>
    public void Close()
    {
        if (!isBlur)
        {
            return;
        }

        isBlur = false;
        LeaveStack();
        if (list.Count == 0)
        {
            FadeEffectsOut();
        }

        if (cameraModal != null && isDisableCamera)
        {
            cameraModal.Enabled = false;
        }

        cameraModal = null;
    }

    protected override void OnCreate()
    {
        if (Transform.Find("Black_Base") is RectTransform darkBase)
        {
            darkBase.SetOffsets(new Vector2(-BaseOverhang), new Vector2(BaseOverhang));
        }
    }

    protected override void OnEnable()
    {
        canvases = GetComponentsInChildren<Canvas>(includeInactive: true);
        MoveTo(Layer.Modal);
        if (SceneManager.GetCurrentCamera((int)Layer.Modal) is { Enabled: false } camera)
        {
            cameraModal = camera;
            camera.Enabled = true;
        }

        isBlur = true;
        FadeEffectsIn();
        list.LastOrDefault()?.MoveTo(SceneManager.CurrentSceneId == SceneId.SceneHomeNew ? Layer.FrontUI : Layer.UI);
        if (Launcher.IsExistInstance)
        {
            bLauncherEnabled = Launcher.Enable;
            Launcher.Enable &= !isDisableLauncher;
        }

        list.Add(this);
        BlurCanvas.In();
    }

    protected override void OnDisable() => Close();

    private static void FadeEffectsIn()
    {
        isFadingIn = true;
        try
        {
            foreach (var effect in ChooseEffects())
            {
                effect.CachedAnimation!.Play(BlurIn);
                effect.StopAllRoutines();
                effect.IsOn = true;
            }
        }
        finally
        {
            isFadingIn = false;
        }
    }

    /// <summary>Of the effects that are off or fading out, one for each group of cameras that draw the same layers.</summary>
    private static List<BlurOptimized> ChooseEffects()
    {
        List<BlurOptimized> chosen = [];
        foreach (var effect in BlurOptimized.Instances.Where(IsIdle))
        {
            var camera = effect.CachedCamera!;
            var rival = chosen.Find(kept => (kept.CachedCamera!.CullingMask & camera.CullingMask) != 0);
            if (rival == null || rival.CachedCamera!.Depth < camera.Depth || rival.SceneObject.Scene != effect.SceneObject.Scene)
            {
                chosen.Remove(rival!);
                chosen.Add(effect);
            }
        }

        return chosen;
    }

    private static bool IsIdle(BlurOptimized effect) =>
        effect != null && effect.CachedAnimation != null && effect.CachedCamera != null && (!effect.IsOn || effect.CachedAnimation.IsPlayingClip(BlurOut));

    private static IEnumerator SwitchOffAfter(List<BlurOptimized> fading)
    {
        var isOver = false;
        try
        {
            yield return null;

            // Each effect's clip in turn: one that is hidden or destroyed plays no more, so the wait ends with it.
            for (var i = 0; i < fading.Count; i++)
            {
                while (fading[i] != null && fading[i].CachedAnimation is { IsPlaying: true })
                {
                    yield return null;
                }
            }

            isOver = true;
        }
        finally
        {
            // Stopped with the effect that it runs on, hidden or gone, the fade-out still ends with the blur off, or the screen would
            // stay blurred with no dialog up. A new backdrop's fade-in stops it on purpose, and keeps the effects on.
            if (isOver || (!isFadingIn && list.Count == 0))
            {
                BlurOptimized.Enabled = false;
            }
        }
    }

    private void FadeEffectsOut()
    {
        var fading = BlurOptimized.Instances.Where(effect => bPlayBlurAnim && effect != null && effect.CachedAnimation != null && effect.IsOn).ToList();
        fading.ForEach(effect => effect.CachedAnimation!.Play(BlurOut));
        if (fading.FindLast(effect => effect.SceneObject.ActiveInHierarchy) is { } host)
        {
            fadingOut = host.StartRoutine(SwitchOffAfter(fading));
        }
        else
        {
            BlurOptimized.Enabled = false;
        }

        if (BlurCanvas.IsExistInstance)
        {
            BlurCanvas.Out();
        }
    }

    private void LeaveStack()
    {
        var above = list.ElementAtOrDefault(list.IndexOf(this) + 1);
        list.Remove(this);
        if (list is [.., var top] && SceneManager.IsExistInstance)
        {
            top.MoveTo(Layer.Modal);
            top.cameraModal = cameraModal ?? top.cameraModal;
            cameraModal = null;
        }

        // A dialog that was opened by this one's button saw the launcher already off, and must give back what this one saw.
        if (above != null)
        {
            above.bLauncherEnabled = bLauncherEnabled;
        }
        else if (Launcher.IsExistInstance)
        {
            Launcher.Enable = bLauncherEnabled;
        }
    }

    private void MoveTo(Layer layer)
    {
        SceneObject.SetLayer(layer);
        foreach (var canvas in canvases)
        {
            canvas.SetCanvasCamera((int)layer);
        }
    }
}
