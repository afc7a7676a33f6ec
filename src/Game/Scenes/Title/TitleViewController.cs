/*
 * Greets the player with a random voice line, then brings in the music and the buttons and ties
 * each button to its flow. The scene calls Init first and sets IsEnableButtons after signing in;
 * the buttons fade in once both that and the end of the title's clip have come. Starting,
 * inheriting and the news pass through UnlessTurnedAway, which puts the maintenance or update
 * dialog in their place when the last sign-in calls for it. A completed start procedure is
 * reported through OnGameStart, on which the scene leaves the title.
 */
using EngineUtil.Animation;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.SceneTitle;

/// <summary>The title screen: its greeting, music and buttons, and what must be settled before the game may start.</summary>
public sealed partial class TitleViewController : UIBase
{
    private const float ButtonsFadeSeconds = 0.5f;
    private const int MovieSortingOrder = 10;

    private static readonly string[] titleCalls =
    [
        "VO012_menu006", "VO001_menu006", "VO002_menu006", "VO003_menu006", "VO004_menu006", "VO005_menu006",
        "VO006_menu006", "VO007_menu006", "VO008_menu006", "VO009_menu006", "VO010_menu006", "VO011_menu006",
    ];

    [Bound] private SceneObject? modalSupportTemplate;
    [Bound] private SceneObject? modalNotificationListTemplate;
    [Bound] private SceneObject? movieRoot;
    [Bound] private SceneObject? modalTermsOfServiceTemplate;
    [Bound] private SceneObject? modalCodeTemplate;
    [Bound] private SceneObject? modalTakeoverTemplate;
    [Bound] private SceneObject? runningUiTemplate;
    [Bound] private SceneObject? modalPerformanceTemplate;
    [Bound] private SceneObject? modalLanguageTemplate;
    [Bound] private Modal.Button buttonGameStart = null!;
    [Bound] private TextButton? buttonInherit;
    [Bound] private TextButton? buttonNews;
    [Bound] private TextButton? buttonSupport;
    [Bound] private TextButton? buttonMovie;
    [Bound] private AnimationFinishListener animationFinishListener = null!;
    [Bound] private Label? textTouchScreen;
    [Bound] private Label? textVersion;
    [Bound] private Label? textCopyRight;
    [Bound] private CanvasGroup canvasGroup = null!;

    private int titleCallIndex;
    private SceneTitle scene = null!;
    /// <summary>
    /// Set a frame after the music has begun; until then PlayMovie refuses to open the movie.
    /// </summary>
    private bool bPlayedBgm;
    private bool isEnableButtons;
    private bool isIntroOver;
    /// <summary>
    /// Stays set after the fade, so the buttons are revealed once for each Init, however often
    /// IsEnableButtons is set.
    /// </summary>
    private bool isRevealing;

    /// <summary>Runs when the player has been through the whole start procedure.</summary>
    public Action? OnGameStart { get; set; }

    /// <summary>Set after signing in; the buttons are revealed only then, once the title's own clip has played.</summary>
    public bool IsEnableButtons
    {
        get => isEnableButtons;
        set
        {
            // Setting false holds back a reveal that has not begun; it does not hide buttons
            // already shown.
            isEnableButtons = value;
            RevealButtonsWhenDue();
        }
    }

    /// <summary>The language was changed from the support menu, after the master data may have been loaded.</summary>
    public bool IsChangeLangage { get; private set; }

    /// <summary>The start procedure is to offer the first-run settings.</summary>
    public bool IsNeedLanguageSetting { get; set; }

    private static bool OffersLanguages => SettingValue.IsLanguage_ChineseTraditional || SettingValue.IsLanguage_Korean;

    public void Init(string bgmName, SceneTitle scene)
    {
        this.scene = scene;
        // The assignment runs from right to left, so the property's setter comes last, receives
        // false and starts no reveal.
        IsEnableButtons = bPlayedBgm = isIntroOver = isRevealing = false;
        ResetText();
        buttonGameStart.SeId = SeId.DecideBig;
        buttonGameStart.SetButtonListener(() => StartRoutine(GameStart()));
        buttonInherit?.SetButtonListener(() => StartRoutine(UnlessTurnedAway(OpenInherit())));
        buttonNews?.SetButtonListener(() => StartRoutine(UnlessTurnedAway(OpenNews())));
        buttonSupport?.SetButtonListener(() => StartRoutine(OpenSupport()));
        // The scene calls Init before it signs in, so the flag has to be read at each press and
        // not here. Maintenance is not asked about: the movie may be watched during it.
        buttonMovie?.SetButtonListener(() => StartRoutine(scene.IsLastAppUpdate ? NetworkManager.OpenAppUpdateModal() : PlayMovie()));

        CueSoundManager.Voice.Play(titleCalls[titleCallIndex]);
        // The end of the clip starts the music and is one of the two conditions for the buttons.
        // The other, the sign-in, may come before or after it.
        animationFinishListener.AddEventListener(() =>
        {
            StartRoutine(PlayBgm(bgmName));
            isIntroOver = true;
            RevealButtonsWhenDue();
        });
    }

    /// <summary>Sets every text again, in the language that is saved now.</summary>
    public void ResetText()
    {
        // The three parts are joined by dots into one argument, which fills the {0} of the
        // localized version text.
        var version = $"{Settings.BundleVersion}.{Settings.ApiVersion}.{Settings.VersionCode}";
        SetText(textTouchScreen, LocalizeManager.Get("TITLE_TOUCHSCREEN"));
        SetText(textVersion, string.Format(LocalizeManager.Get("TITLE_VERSION"), version));
        SetText(textCopyRight, LocalizeManager.Get("COPYRIGHT"));
        buttonInherit?.SetText(LocalizeManager.Get("TITLE_INHERIT"));
        buttonNews?.SetText(LocalizeManager.Get("TITLE_NEWS"));
        buttonSupport?.SetText(LocalizeManager.Get("TITLE_SUPPORT"));
        buttonMovie?.SetText(LocalizeManager.Get("TITLE_MOVIE"));
    }

    protected override void OnCreate()
    {
        // The call is drawn once when the title is created, and Init plays that one. The range
        // follows the array, so lines can be added or removed there alone.
        titleCallIndex = Randomness.Range(0, titleCalls.Length);
        // Transparent buttons could still take taps, so the group is closed to them as well until
        // ShowButtons opens it.
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksRaycasts = false;
    }

    /// <summary>Creates one of the title's dialogs; null when the screen was given no template for it.</summary>
    private static T? Create<T>(SceneObject? template) where T : Component => template != null ? Instantiate<T>(template, null) : null;

    /// <summary>
    /// An iterator does nothing until it is run, so a flow that is turned away here has had no
    /// effect. Maintenance is tested first: with both flags set, the player sees the maintenance
    /// dialog.
    /// </summary>
    private IEnumerator UnlessTurnedAway(IEnumerator flow) =>
        scene.IsLastMaintance ? NetworkManager.OpenMaintenanceModal()
        : scene.IsLastAppUpdate ? NetworkManager.OpenAppUpdateModal()
        : flow;

    private IEnumerator PlayBgm(string name)
    {
        // The music waits until the title call, or whatever voice is playing, has ended, so the
        // two do not overlap.
        yield return new WaitWhile(Sound.Manager.isPlayVoice, about: Sound.Manager.CurrentVoiceSource);
        CueSoundManager.BGM.Play(name, loop: true);
        yield return null;
        bPlayedBgm = true;
    }

    // Whichever comes last, the sign-in or the end of the title's clip, reveals the buttons.
    private void RevealButtonsWhenDue()
    {
        if (isEnableButtons && isIntroOver && !isRevealing)
        {
            isRevealing = true;
            StartRoutine(ShowButtons());
        }
    }

    private IEnumerator ShowButtons()
    {
        // The movie button is hidden only when no movie exists and the prologue is still at the
        // movie's step or before it.
        SetActive(buttonMovie, OpeningMovieManager.Exists || !SceneTitle.IsPrologueUpTo(TutorialStep.OpeningMovie));
        // Taps are let in as the fade begins, so the player need not wait for its end.
        canvasGroup.BlocksRaycasts = true;
        var tween = AlphaTween.Begin(canvasGroup.SceneObject, from: null, 1, ButtonsFadeSeconds);
        yield return new WaitWhile(() => tween.IsPlaying);
        // Makes the buttons fully opaque even if the tween stopped short of its end.
        canvasGroup.Alpha = 1;
    }

    private IEnumerator OpenNews()
    {
        if (modalNotificationListTemplate == null)
        {
            yield break;
        }

        // The dialog takes the overlay down once it has opened.
        LoadingManager.SetSimpleLoading(true);
        var languageId = (int)SaveData.Instance.userData.LanguageId;
        yield return new InfoGetTitleInfo { post_data = { language_id = languageId, platform_id = SceneTitle.PlatformId } }.Send(QueueType.Less);
        // With no dialog created there is nobody to take the overlay down, and it would go on
        // covering the title.
        if (Instantiate(modalNotificationListTemplate, null) == null)
        {
            LoadingManager.SetSimpleLoading(false);
        }
    }

    private IEnumerator PlayMovie()
    {
        // The conditions are tested in order, so no viewer is created before the music has begun
        // or without a template.
        if (!bPlayedBgm || movieRoot == null || Instantiate<FullScreenViewMediaController>(movieRoot, Transform) is not { } viewer)
        {
            yield break;
        }

        // The viewer's own canvas is used if it has one. OverrideSorting makes it follow the order
        // set here instead of its parent's.
        var canvas = viewer.GetComponent<Canvas>() ?? viewer.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = MovieSortingOrder;
        yield return viewer.Open(MediaType.Movie, OpeningMovieManager.Url, bDestroyByTap: true);
    }
}
