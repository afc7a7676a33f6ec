using EngineUtil.Animation;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.Phone;

/// <summary>The screen of a call: the caller's picture and name, the line's state, answer and hang-up, and two balloons.</summary>
public sealed partial class PhoneCallViewController : UIBase
{
    private const string BgAssetPrefix = "bg_phone_";
    private const float AnswerDelay = 2;
    private const float AutoCloseDelay = 10;

    // The gem counter stands at the top right, and steps left of the story menu's auto button and toggle while they show there.
    private const float ScreenEdge = 28;
    private const float BesideStoryMenu = 256;

    public Action? OnAnswer;
    public Action? OnIgnore;
    public Action? WillClose;

    [Bound] public AnimationInOut? anmInOut;
    [Bound] public CanvasGroup? canvasGroup;
    [Bound] public PointerRelay? eventTrigger;
    [Bound] public RawImage? imageBg;
    [Bound] public ClipPlayer? anmTalkStart;
    [Bound] public Label? textCharaName;
    [Bound] public Label? textState;
    [Bound] public Message? messagePartner;
    [Bound] public Message? messageMine;
    [Bound] public PushButton? buttonAnswer;
    [Bound] public Graphic? imageAnswer;
    [Bound] public PushButton? buttonIgnore;
    [Bound] public Graphic? imageIgnore;
    [Bound] public SceneObject? goIgnoreNormal;
    [Bound] public SceneObject? goIgnoreDisabled;
    [Bound] public PushButton? buttonIgnoreBlocked;
    [Bound] public SelectView? selectView;
    [Bound] public Common.Header.Billing? billing;

    private bool bCallinFinished;
    private bool bBlockIgnore;
    private bool bSkipByBackKey;
    private bool bHangingUp;
    private Action? closeAction;
    private Routine? co;
    private bool hasCallerPicture;
    private Adv.MenuManager? storyMenu;
    private float? billingBesideMenuX;
    private bool menuOverCall;

    /// <summary>The call is up: from the ringing until it is closed.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The player hung up while talking; the story stops the line that is playing.</summary>
    public bool IsIgnore { get; set; }

    /// <summary>The view has been destroyed, with the scene that it belonged to, while a call that outlives the scene went on.</summary>
    public bool IsGone => this == null;

    /// <summary>Who rang whom.</summary>
    public PhoneType Type { get; private set; }

    public SelectView? SelectView => selectView;

    /// <summary>The picture behind a caller: by their number, or number 0 when there is none of theirs.</summary>
    public static string GetBgAssetName(int charaNo)
    {
        var name = BgAssetPrefix + charaNo.ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        return AssetBundles.Manager.IsListed(AssetBundle.Utility.GetPhoneBgAssetBundleName(name)) ? name : BgAssetPrefix + 0.ToString("D6");
    }

    /// <summary>The conversation begins: the balloons follow the story, and hanging up ends it.</summary>
    public void StartMessage(Adv.Main main)
    {
        messagePartner?.Init(main);
        messageMine?.Init(main);
        // A story on the whole screen keeps its menu over the call; the menu of a call that plays its own script may be drawn over it,
        // as the home's is, or under it, as the messenger's is.
        storyMenu = main.PlaySetting.menuManager;
        menuOverCall = main.PlaySetting.IsFullScreen;
        SetText(textState, LocalizeManager.Get("PHONE_INCALL"));
        SetActive(buttonAnswer, false);
        if (!bBlockIgnore)
        {
            BackButtonManager.DelBackAction(closeAction);
            closeAction = () =>
            {
                IsIgnore = true;
                OnIgnore?.Invoke();
            };
            SetButtonListener(buttonIgnore, closeAction);
            BackButtonManager.SetBackAction(closeAction);
        }

        SetRaycastTarget(imageBg, false);
    }

    protected override void OnFrame() => PlaceBilling();

    private void PlaceBilling()
    {
        if (billing?.Transform is not RectTransform rect)
        {
            return;
        }

        billingBesideMenuX ??= rect.AnchoredPosition.X;
        var menuShown = storyMenu != null && storyMenu.SceneObject.ActiveInHierarchy
            && (menuOverCall || storyMenu.IsOnTop);
        var x = menuShown ? billingBesideMenuX.Value : billingBesideMenuX.Value + BesideStoryMenu - ScreenEdge;
        if (rect.AnchoredPosition.X != x)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        }
    }

    /// <summary>Speaker 0 is the player, in the player's balloon; anyone else speaks in the caller's.</summary>
    public IEnumerator SetMessage(int charaId, string text, bool bNextSelect, bool bPlayTapSe)
    {
        var (speaking, silent) = charaId == 0 ? (messageMine, messagePartner) : (messagePartner, messageMine);
        SetActive(silent, false);
        if (speaking == null)
        {
            yield break;
        }

        yield return speaking.StartMessage(text, bNextSelect, bPlayTapSe);
    }

    /// <summary>
    /// Hangs up. The view stays, hidden; whoever made it destroys it. A hang-up whose routine is stopped in its slide out, as a story's
    /// command is when the story ends under it, still hides the view, and one that never got that far is finished by the next.
    /// </summary>
    public IEnumerator Close()
    {
        if (!IsStarted)
        {
            if (bHangingUp)
            {
                Hide();
            }

            yield break;
        }

        bHangingUp = true;
        messagePartner?.DeleteAdvMessage();
        messageMine?.DeleteAdvMessage();
        SePlayer.PlaySE(SeId.PhoneDisconn);
        WillClose?.Invoke();
        IsStarted = false;
        storyMenu = null;
        BackButtonManager.DelBackAction(closeAction);
        try
        {
            if (anmInOut != null)
            {
                yield return anmInOut.Out();
            }
        }
        finally
        {
            // A call begun on this view during the slide out keeps it.
            if (!IsStarted)
            {
                Hide();
            }
        }
    }

    private void Hide()
    {
        bHangingUp = false;
        SetActive(messagePartner, false);
        SetActive(messageMine, false);
        SetActive(SceneObject, false);
    }

    /// <summary>Binds the hang-up button and the back key to stop the ringing and hang up, then to the given action.</summary>
    public void SetIgnoreCommand(Action? onIgnoreAction)
    {
        BackButtonManager.DelBackAction(closeAction);
        closeAction = () =>
        {
            SePlayer.StopSE(SeId.PhoneCall);
            bCallinFinished = true;
            OnIgnore?.Invoke();
            onIgnoreAction?.Invoke();
        };
        SetButtonListener(buttonIgnore, closeAction, bOneShot: true);
        BackButtonManager.SetBackAction(closeAction);
        bSkipByBackKey = bBlockIgnore;
    }

    /// <summary>What a tap on the greyed hang-up says: why the call goes on, and, where the back key skips it, that it does.</summary>
    public static string BlockedIgnoreText(bool skipsByBackKey) =>
        LocalizeManager.Get(skipsByBackKey ? "PHONE_IGNORE_BLOCKED_SKIP" : "PHONE_IGNORE_BLOCKED");

    private void TellIgnoreBlocked()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Common.ToastCommonManager.SetToastCommon(BlockedIgnoreText(bSkipByBackKey));
    }

    /// <summary>The other side of a call that the player places always picks up.</summary>
    public IEnumerator WaitAnswer()
    {
        yield return new WaitForSeconds(AnswerDelay);
        PlayTalkStart();
        SePlayer.StopSE(SeId.PhoneCall);
        bCallinFinished = true;
        OnAnswer?.Invoke();
    }

    /// <summary>A call that nobody answers counts as missed.</summary>
    public IEnumerator WaitAutoClose()
    {
        yield return new WaitForSeconds(AutoCloseDelay);
        SePlayer.StopSE(SeId.PhoneCall);
        bCallinFinished = true;
        OnIgnore?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0;
        }

        // A view that the scene holds hidden is made when first shown, which is after the ringing has put its caller's picture up.
        if (!hasCallerPicture)
        {
            SetColor(imageBg, Color.Black);
        }

        SetActive(messagePartner, false);
        SetActive(messageMine, false);
    }

    /// <summary>A view that goes with its screen while its call is up takes the ring with it.</summary>
    protected override void OnDestroy()
    {
        if (IsStarted)
        {
            SePlayer.StopSE(SeId.PhoneCall);
        }

        base.OnDestroy();
    }

    private void PlayTalkStart() => anmTalkStart?.Play();
}
