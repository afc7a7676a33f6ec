/*
 * Runs the popup from setup to cleanup. Init must come first, as it stores the data that the
 * buttons, the movie and OnDestroy read. OnStart then starts Run, which quiets the music, starts
 * the movie load and opens the dialog. Closing goes through _Close, whether from the close button,
 * the back key or a jump to another scene, and OnDestroy gives back what was borrowed.
 */
using EngineUtil.Animation;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using UI;
using PopupData = MIRLAK.Data.PopupDataManager.PopupData;

namespace MIRLAK.Modal;

/// <summary>The popup that plays a promoted video while the music rests. A tap on the picture shows and hides its buttons.</summary>
public sealed partial class ModalVedudEvor : ModalBase
{
    private const float MovieTweenDuration = 0.5f;
    private const string LoadingLayer = "Loading";

    [Bound] private AnimationInOut animInOutUI = null!;
    [Bound] private SceneObject goButtonSet = null!;
    [Bound] private TextButton buttonVedudevor = null!;
    [Bound] private TextButton buttonOpenBrowser = null!;
    [Bound] private PushButton buttonClose = null!;
    [Bound] private Toggle togglePlayPause = null!;
    [Bound] private RawImage imageBanner = null!;
    [Bound] private HideFilter? hideFilter;
    [Bound] private TextButton buttonShop = null!;

    private PopupData popupData = null!;
    private Action? onMoveScene;
    private bool bOnUI;
    /// <summary>
    /// Empty until Run has moved the fade's canvas, so OnDestroy restores a layer only if one was
    /// taken.
    /// </summary>
    private string fadeSortingLayerName = "";
    /// <summary>
    /// Leave clears this, so that the paused music is not resumed on the way to another scene.
    /// </summary>
    private bool isUnPauseBGM = true;
    private bool isClosing;

    public void Init(PopupData data, Action? onMoveScene, bool bViewHideBar)
    {
        (popupData, this.onMoveScene) = (data, onMoveScene);
        SetButtons();
        LoadBanner();
        SetActive(hideFilter, bViewHideBar);
    }

    public override IEnumerator Close()
    {
        BackButtonManager.DelItemBackAction(_Close);
        if (isUnPauseBGM)
        {
            yield return Sound.Manager.UnPauseBGM(MovieTweenDuration);
        }

        yield return base.Close();
        Destroy(SceneObject);
    }

    public void _Close()
    {
        // Lets a second tap or back key during the closing animation pass without starting Close
        // again.
        if (!isClosing)
        {
            isClosing = true;
            StartRoutine(Close());
        }
    }

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnAppPause(bool paused)
    {
        // Back in the foreground, a movie that is playing is paused through its toggle and waits
        // for a press.
        if (!paused && moviePlayer.IsPlaying)
        {
            togglePlayPause.IsOn = false;
        }
    }

    protected override void OnDestroy()
    {
        if (fadeSortingLayerName != "" && Fade.IsExistInstance)
        {
            Fade.Canvas?.SortingLayer = fadeSortingLayerName;
        }

        Destroy(goRunningUI);
        moviePlayer.Dispose();
        Data.MovieDataManager.IsIgnoreSet = false;
        // Sent on destruction, so the tick counts whichever way the popup went.
        hideFilter?.SendIfTicked(popupData.PopupID);
        base.OnDestroy();
    }

    private IEnumerator Run()
    {
        // The right side is read before either assignment, so the old layer is saved before it is
        // overwritten.
        if (Fade.Canvas is { } fade)
        {
            (fadeSortingLayerName, fade.SortingLayer) = (fade.SortingLayer, LoadingLayer);
        }

        // Hidden at once to agree with bOnUI, which starts false, so the first tap shows the
        // buttons.
        animInOutUI.Out(bImmediate: true);
        moviePlayer.Init();
        yield return new WaitWhile(() => Sound.Manager.IsBgmLoading);
        yield return Sound.Manager.PauseBGM(MovieTweenDuration);
        // Started without waiting, so the movie loads while the dialog opens.
        StartRoutine(LoadMovie());
        yield return Open();
        BackButtonManager.SetBackAction(_Close);
    }

    private void SetButtons()
    {
        // The target picks the movie or the shop button, while the browser button depends on Url
        // alone. A ShopLineup target with a Url therefore shows two buttons, and the whole set
        // hides when neither applies.
        var (target, id) = ((AccessType)popupData.EventTargetType, popupData.EventTargetId);
        SetActive(buttonVedudevor, target == AccessType.Movie);
        buttonVedudevor.Init(LocalizeManager.Get("VEDUDEVOR_POPUP_BUTTON_TEXT"), () => Leave(() =>
        {
            SceneVedudEvor.SceneVedudEvor.InitMovieId = id;
            AppSceneManager.LoadAppScene(SceneId.SceneVedudEvor);
        }));
        SetActive(buttonShop, target == AccessType.ShopLineup);
        buttonShop.Init(LocalizeManager.Get("MODAL_BANNER_BUTTON_SHOP"), () => Leave(() => SceneShop.SceneShop.PlayShopScene(id)));
        SetActive(buttonOpenBrowser, popupData.Url != "");
        buttonOpenBrowser.Init(popupData.UrlButtonText, () => WebAddress.Open(popupData.Url));
        SetActive(goButtonSet, target is AccessType.Movie or AccessType.ShopLineup || popupData.Url != "");
        SetButtonListener(buttonClose, _Close);
        SetToggleListener(togglePlayPause, SetPlaying);
    }

    private void LoadBanner()
    {
        SetActive(imageBanner, false);
        if (popupData.ExplainImage != "")
        {
            DialogPictures.Show("Popup/" + popupData.ExplainImage, imageBanner);
        }
    }

    private void Leave(Action jump)
    {
        jump();
        onMoveScene?.Invoke();
        // Must be set before _Close, because Close reads it to decide about the music.
        isUnPauseBGM = false;
        _Close();
    }

    /// <summary>
    /// LoadMovie attaches this to the background only at its end, so taps do not reach it before
    /// then.
    /// </summary>
    private void ToggleUI()
    {
        bOnUI = !bOnUI;
        _ = bOnUI ? animInOutUI.In() : animInOutUI.Out();
    }
}
