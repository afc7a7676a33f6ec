/*
 * Holds the birthday screen's texts and buttons and is the way CharacterManager reaches the
 * message box. The static members work on the one registered instance and do nothing without it.
 * Init fills the texts, wires the buttons and readies the box; it has to run before
 * CharacterManager.Init, which then sets the tap test. The gacha, film and bonus buttons each stop
 * the greeting, and it goes on again when the scene resumes, the film ends or the dialog closes.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneBirthday.EmoteChara;
using CharacterManager = MIRLAK.SceneBirthday.EmoteChara.CharacterManager;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneTouch.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBirthday.UI;

/// <summary>The birthday screen: its texts, the message box the cast speaks in, and the gacha, movie and bonus buttons.</summary>
public sealed class BirthdayUI : UIBase
{
    /// <summary>
    /// Lines the message box shows at a time, handed to it in Prepare.
    /// </summary>
    public const int messageLineMax = 2;

    /// <summary>
    /// Animator state the gacha button rests in; SettleGachaButton waits for it.
    /// </summary>
    private const string GachaNormalState = "Normal 0";
    /// <summary>
    /// Animator flag, not a state, that SettleGachaButton raises to get the button moving.
    /// </summary>
    private const string GachaHighlighted = "Highlighted";
    private const string MovieName = "UserBirthdayEvent_{0}.mp4";

    private static BirthdayUI? instance;

    [Bound] private SceneObject? movieTemplate;
    [Bound] private Transform? canvasModal;
    [Bound] private Label? titleText;
    [Bound] private Label? textInfo01;
    [Bound] private Label? textInfo02;
    [Bound] private Label? textInfo03;
    [Bound] private PushButton? gachaButton;
    [Bound] private PushButton? movieButton;
    [Bound] private PushButton? bonusButton;
    [Bound] private Label? gachaButtonText;
    [Bound] private Label? movieButtonText;
    [Bound] private Label? bonusButtonText;
    [Bound] private RawImage? eventIconImage;
    [Bound] private SceneObject? getMark;
    [Bound] private BirthdayBonusModalUI? birthdayBonusModal;
    [Bound] private TouchMessageBoxUI? messageBox;

    /// <summary>
    /// What the phone rendered before the film, put back when it ends. Only PlayMovie uses it; the
    /// bonus dialog sets TypeUI on closing.
    /// </summary>
    private PhoneUIManager.RenderType prevRenderTypeByOpenModal;

    public static PushButton? GachaButton => instance?.gachaButton;

    /// <summary>The movie of the player's language in the asset server's movie folder.</summary>
    public static string MoviePath(LanguageId language) => ServerConfig.AssetUrl + "movie/" + string.Format(MovieName, language);

    public static void Init() => instance?.Prepare();

    public static void SetActiveGetMark()
    {
        if (instance == null)
        {
            return;
        }

        // The mark shows only with a gacha count above 0; a count of 0 or no event hides it.
        SetActive(instance.getMark, UserBirthdayEventDataManager.Get() is { gacha_count: > 0 });
        SetGachaButtonInteractable();
    }

    public static void SetActiveSelf(bool active)
    {
        if (instance != null)
        {
            SetActive(instance.SceneObject, active);
        }
    }

    public static void SetGachaButtonInteractable()
    {
        if (instance != null)
        {
            SetButtonInteractable(instance.gachaButton, true);
        }
    }

    public static void SetMessageBoxName(string name) => Box(box => box.DrawName = name);

    public static void SetMessageBoxText(string[] texts) => Box(box => box.DrawMessages = texts);

    public static void ResetMessages() => Box(box => box.ResetDrawMessages());

    /// <summary>
    /// Null takes the test away. CharacterManager passes its IsTouch, which consumes a tap on
    /// reading.
    /// </summary>
    public static void SetIsTouch(Func<bool>? test) => Box(box => box.IsTouch = test);

    public static void SetIsStopDrawMessageCoroutine(bool stop) => Box(box => box.IsStopDrawMessageCoroutine = stop);

    public static void SetAutoNextMessage(bool isAuto, float waitTime) => Box(box => (box.IsAutoNextMessage, box.WaitTimeToAutoNextMessage) = (isAuto, waitTime));

    public static void SetEndVoiceNextMessage(bool isEndVoice) => Box(box => box.IsEndVoiceNextMessage = isEndVoice);

    /// <summary>The end mark follows every page, the last one included.</summary>
    public static IEnumerator DrawMessageProc(bool autoNewPage, List<Action?>? beginActions, Action? startAction, Action? endAction)
    {
        // Ends without calling endAction, so a caller must also watch for the routine's end, as
        // the greeting loop does.
        if (instance?.messageBox is not { } box)
        {
            yield break;
        }

        (box.ExitProc, box.EnterProc) = (endAction, startAction);
        box.ResetMessage();
        // Started and not waited for: the box fades in while the text begins one frame later.
        instance.StartRoutine(PlayMessageBoxFadeIn());
        yield return null;
        // Looked at again because the box may have been destroyed during that frame.
        if (box != null)
        {
            yield return box.DrawMessageProc(autoNewPage, beginActions, true, true);
        }
    }

    public static IEnumerator PlayMessageBoxFadeIn()
    {
        if (instance?.messageBox is not { } box)
        {
            yield break;
        }

        // The box is activated before fading in and, in the fade-out, deactivated only after it,
        // so both fades happen on an active box.
        SetActive(box, true);
        yield return box.FadeInMessageBox(1);
    }

    public static IEnumerator PlayMessageBoxFadeOut()
    {
        if (instance?.messageBox is not { } box)
        {
            yield break;
        }

        yield return box.FadeOutMessageBox(1);
        SetActive(box, false);
    }

    /// <summary>The gacha button comes back to its resting state before the screen shows again.</summary>
    public static IEnumerator SettleGachaButton()
    {
        if (GachaButton?.GetComponent<Animator>() is not { } animator)
        {
            yield break;
        }

        // A button already at rest is left alone. Otherwise the flag is raised and given a frame
        // to take effect before the waiting starts.
        if (!animator.IsInState(GachaNormalState))
        {
            animator.SetBool(GachaHighlighted, true);
            yield return null;
        }

        // Also ends when the animator is destroyed or inactive, as it would then never reach the
        // state and the scene's Resume would wait for ever.
        while (animator != null && animator.IsActiveAndEnabled && !animator.IsInState(GachaNormalState))
        {
            yield return null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The first instance created stays registered, and only its own destruction clears the
        // field.
        if (instance == null)
        {
            instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// The setters above go through here, so each does nothing while there is no screen or no
    /// message box, and callers need no check.
    /// </summary>
    private static void Box(Action<TouchMessageBoxUI> act)
    {
        if (instance?.messageBox is { } box)
        {
            act(box);
        }
    }

    private void Prepare()
    {
        AppIconCreator.SetTexture(eventIconImage, UserBirthdayEventDataManager.EventID, null);
        SetText(titleText, LocalizeManager.Get("USER_BIRTHDAY_TITLE"));
        SetText(textInfo01, LocalizeManager.Get("USER_BIRTHDAY_INFO_TEXT_1"));
        SetText(textInfo02, LocalizeManager.Get("USER_BIRTHDAY_INFO_TEXT_2"));
        SetText(textInfo03, LocalizeManager.Get("USER_BIRTHDAY_INFO_END_TEXT"));
        SetText(gachaButtonText, LocalizeManager.Get("USER_BIRTHDAY_GACHA_BUTTON_TEXT"));
        SetText(movieButtonText, LocalizeManager.Get("USER_BIRTHDAY_MOVIE_BUTTON_TEXT"));
        SetText(bonusButtonText, LocalizeManager.Get("USER_BIRTHDAY_BONUS_BUTTON_TEXT"));
        SetButtonListener(gachaButton, OnGacha);
        SetButtonListener(movieButton, () => StartRoutine(PlayMovie()));
        SetButtonListener(bonusButton, OnBonus);

        if (birthdayBonusModal != null)
        {
            // Hidden before its Init, so the dialog is built out of sight and opens only through
            // OnBonus.
            SetActive(birthdayBonusModal, false);
            birthdayBonusModal.Init();
        }

        if (messageBox != null)
        {
            messageBox.Initialize();
            // No tap turns a page until CharacterManager.Init supplies its test.
            messageBox.IsTouch = null;
            messageBox.IsPlayMessageSound = false;
            messageBox.MessageLineCount = messageLineMax;
            messageBox.SetEnableNameBgRaycast(false);
            // Hidden until the first message; PlayMessageBoxFadeIn activates it.
            SetActive(messageBox, false);
        }

        SetActiveGetMark();
    }

    /// <summary>
    /// The greeting is stopped before the scene changes and started again by SceneBirthday.Resume.
    /// Without an event the gacha id passed is 0.
    /// </summary>
    private static void OnGacha()
    {
        SePlayer.PlaySE(SeId.Select);
        CharacterManager.StopPlayCharaActionAndWords();
        SceneGacha.SceneGacha.PlayGachaScene(UserBirthdayEventDataManager.Get()?.gacha_id ?? 0, AppSceneManager.LoadOption.None);
    }

    private void OnBonus()
    {
        SePlayer.PlaySE(SeId.Select);
        SePlayer.PlaySE(SeId.ShowPopup);
        SceneBirthday.Option.SetActiveAndInteractableCanvasGroup(true);
        SetRenderType(PhoneUIManager.RenderType.TypeUI);
        // Stays stopped until the dialog's Close starts the greeting again.
        CharacterManager.StopPlayCharaActionAndWords();
        if (birthdayBonusModal != null)
        {
            SetActive(birthdayBonusModal, true);
            // Reset on each opening, since the dialog is hidden and reused and would otherwise
            // keep its last scroll position.
            birthdayBonusModal.ResetScroll();
        }
    }

    /// <summary>
    /// Shows the film over the screen with launcher, notices and greeting switched off, and
    /// restores them in the finally block once the viewer is done.
    /// </summary>
    private IEnumerator PlayMovie()
    {
        SePlayer.PlaySE(SeId.Select);
        // Leaves before anything has been switched off, so there is nothing to restore.
        if (movieTemplate == null || canvasModal == null || Instantiate<FullScreenViewMediaController>(movieTemplate, canvasModal) is not { } viewer)
        {
            yield break;
        }

        SceneBirthday.Option.SetActiveAndInteractableCanvasGroup(true);
        SetLauncher(false);
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        // Has to be read before the next line overwrites it. Without a phone UI it falls back to
        // TypeUI, and SetRenderType then does nothing.
        prevRenderTypeByOpenModal = PhoneUIManager.Instance?.CurrentRenderType ?? PhoneUIManager.RenderType.TypeUI;
        SetRenderType(PhoneUIManager.RenderType.TypeUI);
        CharacterManager.StopPlayCharaActionAndWords();
        try
        {
            yield return viewer.Open(MediaType.Movie, MoviePath(SaveData.Instance.userData.LanguageId), thumbnail: "", bSkipModalByTap: true);
        }
        finally
        {
            // The screen comes back however the film ends, its viewer gone without closing too: the launcher, the notices and the greeting.
            SceneBirthday.Option.SetActiveAndInteractableCanvasGroup(true);
            SetLauncher(true);
            NoticeWidManager.SetEnableNoticeToastImmediate(true);
            SetRenderType(prevRenderTypeByOpenModal);
            // Lifts the stop set before the film, so the greeting continues where it was held and
            // does not begin again from the first character.
            CharacterManager.StartPlayCharaActionAndWords();
        }
    }

    private static void SetLauncher(bool on)
    {
        if (Launcher.Launcher.IsExistInstance)
        {
            Launcher.Launcher.Enable = on;
        }
    }

    private static void SetRenderType(PhoneUIManager.RenderType type)
    {
        if (PhoneUIManager.Instance != null)
        {
            PhoneUIManager.Instance.CurrentRenderType = type;
        }
    }
}
