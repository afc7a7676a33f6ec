using EngineUtil.Scene;
using MIRLAK.Common.Loading;

namespace MIRLAK.SplashScreen;

/// <summary>Covers an app while it starts: with its picture, grown from the pressed icon, or else with a still of the screen.</summary>
public sealed class SplashScreenManager : BehaviourSingleton<SplashScreenManager>
{
    private const string TemplatePath = "Phone/SplashScreen";
    private const string SortingLayerName = "SplashScreen";
    private const int OrderLayerEnableSplashScreen = 10;
    private const int OrderLayerDisableSplashScreen = -1;
    private const float fadeTimeSplash = 0.3f;
    private const float fadeTimeApp = 0.3f;

    private static readonly Vector2 ScreenSize = new(1750, 1000);

    [Bound] private Canvas canvas = null!;
    [Bound] private RawImage splashScreen = null!;
    [Bound] private RectTransform transformSplash = null!;
    [Bound] private RawImage appScreen = null!;
    [Bound] private RectTransform transformApp = null!;
    private readonly Queue<(IEnumerator Half, Action? Callback, object? Caller)> waiting = [];
    private bool isPlaying;

    public enum TextureType
    {
        NONE = -1,
        PHONE,
        CHAT,
        VIDIVOZU,
        MAIL,
        SHOP,
        VEZO,
        CARD_STORY,
        MISSION,
        EVENT,
        CARD,
        GACHA,
        QUEST,
        RERAREVERUV,
        VEDUDEVOR,
        WEEKQUEST,
        ROOMDATE,
        REDIRUV,
        LINE,
        MAIN_STORY,
    }

    /// <summary>Where the next splash grows from.</summary>
    public static Vector3 ImagePosWorld
    {
        set => Splash.transformSplash.LocalPosition = new Vector3(Splash.canvas.Transform.InverseTransformPoint(value).XY(), 0);
    }

    private static SplashScreenManager Splash => IsExistInstance ? Instance : Templates.Instantiate<SplashScreenManager>(TemplatePath);

    /// <summary>Grown, if need be, to cover a very wide or tall window.</summary>
    private Vector2 FullSize => ScreenSize * Math.Max(1, Math.Max(canvas.RectTransform.Width / ScreenSize.X, canvas.RectTransform.Height / ScreenSize.Y));

    /// <summary>
    /// One asked for while another plays waits for its turn. The callback comes once the fade has played, or, if the cover is taken
    /// away at once first, then.
    /// </summary>
    public static void FadeInScreen(TextureType texType, Action? callback) => Splash.Begin(Splash.FadeIn(GetTextureName(texType)), callback);

    /// <inheritdoc cref="FadeInScreen"/>
    public static void FadeOutScreen(Action? callback) => Splash.Begin(Splash.FadeOut(), callback);

    /// <summary>Takes the cover away at once, for a launch that was given up.</summary>
    public static void Dismiss()
    {
        DestroySingleton();
        LoadingManager.IsSplash = false;
        if (LoadingManager.IsViewSimple)
        {
            LoadingManager.SetSimpleLoading(false);
        }
    }

    public static string GetTextureName(TextureType type) => type switch
    {
        TextureType.VIDIVOZU => "splash_app_VIDIVOZU",
        TextureType.SHOP => "splash_app_Bazaar",
        TextureType.VEZO => "splash_app_JOBS",
        TextureType.CARD_STORY => "splash_app_RoduzOvev",
        TextureType.GACHA => "splash_app_Gacha",
        TextureType.QUEST => "splash_app_Quest",
        TextureType.RERAREVERUV => "splash_app_RerareVeruv",
        TextureType.VEDUDEVOR => "splash_app_vedudevor",
        TextureType.WEEKQUEST or TextureType.LINE => "splash_app_Redodu",
        TextureType.ROOMDATE => "splash_app_RoomDate",
        TextureType.REDIRUV => "splash_app_Rediruv",
        TextureType.MAIN_STORY => "splash_app_MainStory",
        _ => "",
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        (canvas.SortingLayer, canvas.SortingOrder) = (SortingLayerName, OrderLayerEnableSplashScreen);
        SetActive(splashScreen, false);
        SetActive(appScreen, false);
    }

    private static IEnumerator CoverWithStill()
    {
        if (!LoadingManager.IsScreenCapVisible)
        {
            LoadingManager.SetSimpleLoading(false);
            LoadingManager.IsSplash = true;
            yield return LoadingManager.SetScreenCaptureLoading(true);
        }
    }

    private static WaitForRealSeconds Fade(RawImage image, float from, float to, float seconds)
    {
        SetActive(image, true);
        AlphaTween.Begin(image.SceneObject, from, to, seconds);
        return new WaitForRealSeconds(seconds);
    }

    private void Begin(IEnumerator half, Action? callback)
    {
        waiting.Enqueue((half, callback, Flow.Current));
        if (!isPlaying && StartRoutine(PlayInTurn()) is null)
        {
            AnswerTheRest();
        }
    }

    private IEnumerator PlayInTurn()
    {
        isPlaying = true;
        try
        {
            while (waiting.TryPeek(out var next))
            {
                yield return next.Half;

                // The cover is put up for the flow that asked for it, which waits for the fade-out: it goes if that flow is stopped or
                // lost first.
                if (next.Caller is Routine { IsDone: false })
                {
                    HeldSwitch.Pass(Flow.Current, next.Caller);
                }

                waiting.Dequeue();
                next.Callback?.Invoke();
            }
        }
        finally
        {
            isPlaying = false;
            AnswerTheRest();
        }
    }

    // Stopped, as when the cover is taken away at once: those still waiting are answered, with nothing left to play for them.
    private void AnswerTheRest()
    {
        while (waiting.TryDequeue(out var left))
        {
            left.Callback?.Invoke();
        }
    }

    private IEnumerator FadeIn(string pictureName)
    {
        if (pictureName == "")
        {
            yield return CoverWithStill();
            yield break;
        }

        SetActive(splashScreen, true);
        SizeTween.Begin(splashScreen.SceneObject, Vector2.Zero, FullSize, fadeTimeSplash);
        PositionTween.Begin(splashScreen.SceneObject, null, Vector3.Zero, fadeTimeSplash, local: true);
        yield return Fade(splashScreen, 0, 1, fadeTimeSplash);
        yield return _LoadTexture(pictureName);
        transformApp.SizeDelta = FullSize;
        canvas.SortingOrder = appScreen.Texture != null ? OrderLayerEnableSplashScreen : OrderLayerDisableSplashScreen;
        if (appScreen.Texture != null)
        {
            yield return Fade(appScreen, 0, 1, fadeTimeApp);
            SetActive(splashScreen, false);
        }

        LoadingManager.SetSimpleLoading(true, bProgress: true);
    }

    private IEnumerator _LoadTexture(string pictureName)
    {
        var load = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetSplashScreenAssetBundleName(pictureName), pictureName, typeof(Texture), "");
        yield return load;
        appScreen.Texture = load.GetAsset<Texture>();
    }

    private IEnumerator FadeOut()
    {
        LoadingManager.IsSplash = false;
        LoadingManager.SetSimpleLoading(false);
        var (cover, seconds) = appScreen.Texture != null ? (appScreen, fadeTimeApp) : (splashScreen, fadeTimeSplash);
        if (cover.SceneObject.ActiveSelf)
        {
            yield return Fade(cover, 1, 0, seconds);
            SetActive(cover, false);
        }

        appScreen.Texture = null;
    }
}
