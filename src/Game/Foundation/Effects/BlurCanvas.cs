/*
 * Shows one canvas, made from a template under this singleton, and plays its in and out animation
 * while the modal layer's camera uses the blur renderer. In switches that camera over before it
 * starts the animation, and Out hands ReleaseCamera to the animation, which gives the camera its
 * default renderer back. The two share m_isIn, so a repeated call does not restart the animation.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.SceneHome.App;

/// <summary>The blurred backdrop behind dialogs: it blurs everything that is drawn before the dialog layer.</summary>
public sealed class BlurCanvas : BehaviourSingleton<BlurCanvas>
{
    private const string TemplatePath = "Blur/BlurObject";

    private Canvas m_canvas = null!;
    private AnimationInOut m_animation = null!;
    /// <summary>
    /// Turns as an animation starts, not as it ends: while the backdrop is still fading away,
    /// IsBlurIn is already false.
    /// </summary>
    private bool m_isIn;
    private Camera? m_targetCamera;

    public static bool IsBlurIn => Instance.m_isIn;

    public static bool IsPlayingAnimation => Instance.m_animation.IsPlaying;

    public static void SetCamera(int targetSceneId)
    {
        AppSceneManager.AddCameraDepth((SceneId)targetSceneId);
        var canvas = Instance.m_canvas;
        canvas.SetCanvasCamera(canvas.SceneObject.Layer, targetSceneId);
    }

    /// <summary>While the blur is shown, this only takes up the present scene's camera.</summary>
    public static void In()
    {
        var blur = Instance;
        blur.m_targetCamera = SceneManager.GetCurrentCamera((int)Layer.Modal);
        blur.m_targetCamera?.SetBlurRenderer();
        blur.m_canvas.SetCanvasCamera();
        if (!blur.m_isIn)
        {
            blur.m_animation.In();
            blur.m_isIn = true;
        }
    }

    public static void Out()
    {
        var blur = Instance;
        if (blur.m_isIn)
        {
            // The release is passed on as a callback instead of being called here, so that the
            // backdrop stays blurred while it fades.
            blur.m_animation.Out(blur.ReleaseCamera);
            blur.m_isIn = false;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_canvas = Templates.Instantiate<Canvas>(TemplatePath, Transform);
        m_animation = m_canvas.GetComponentInChildren<AnimationInOut>()!;
    }

    private void ReleaseCamera()
    {
        // In stores null when the modal layer has no camera, and then there is no renderer to put
        // back.
        if (m_targetCamera != null)
        {
            m_targetCamera.SetDefaultRenderer();
        }
    }
}
