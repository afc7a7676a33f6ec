/*
 * Owns the screen's lifetime and gives other code a static way to reach it. OnCreate registers the
 * instance; Initialize then runs SetUp, which prepares the menu, message box, buttons and headers,
 * so it has to come after creation. Messages go through Say, which starts DrawMessage and keeps
 * its routine in drawMessageProc so that StopMessage can cut it off. Taps travel through
 * isTapScreen: the click handler and the box's own button set it, and the box's IsTouch callback
 * uses it up.
 */
using MIRLAK.Util.Sound;
using MIRLAK.Localize;
using MIRLAK.Common.Header;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneTouch.UI;
using MIRLAK.SceneVidivozu.Modal;
using Figure = MIRLAK.SceneVidivozu.Character.Character;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>
/// The wardrobe's one screen: the figure before its background, the tabbed menu, the character chooser, the strip that makes the look
/// the home's, the profile button and the box in which the character speaks. Its operations act on the live screen, or do nothing.
/// </summary>
public sealed partial class VidivozuUI : UIBase, IScrollHandler
{
    private const int LineCountMessageBox = 3;
    private const float MessageFadeSpeed = 1.0f;

    private static VidivozuUI? instance;

    [Bound] private CharacterSelectUI? characterSelectUI;
    [Bound] private ProfileButtonUI? profileButtonUI;
    [Bound] private DressupMenuManager? dressupMenuMng;
    [Bound] private SetUpSettingsUI? setUpSettingsUI;
    [Bound] private TouchMessageBoxUI? messageBox;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private HeaderCommon? headerCommon_v;
    [Bound] private TitleBase? layoutTitle;
    [Bound] private TitleBase? layoutTitle_v;
    [Bound] private BackGroundManager? backGroundUI;
    [Bound] private ClipPlayer? effectSetHomeChara;
    [Bound] private Label? textCopyRight;
    [Bound] private SceneObject? eventTriggerScreen;

    private Action? prevSceneAction;
    private Action? backHomeAction;
    /// <summary>
    /// A tap waiting to be read. Reading it through IsTouch clears it, so one tap counts once.
    /// </summary>
    private bool isTapScreen;
    private Routine? drawMessageProc;

    /// <summary>How long a message stays up once it is whole.</summary>
    public static float TimeForCloseMsgWid { get; set; } = 2.0f;

    public static bool Active { set => SetActive(instance, value); }

    /// <summary>
    /// The opening step polls this together with Figure.IsLoading and goes on as soon as either is
    /// true. Without a live screen or a background it is false.
    /// </summary>
    public static bool IsBgLoaded => instance?.backGroundUI is { IsBgLoaded: true };

    public static HeaderCommon? Header => instance?.headerCommon;

    public static TitleBase? LayoutTitle => instance?.layoutTitle;

    public static TitleBase? LayoutTitle_v => instance?.layoutTitle_v;

    public static bool ActiveEffectSetHomeChara
    {
        set
        {
            // The effect is made active before it plays, as a hidden clip player plays nothing.
            SetActive(instance?.effectSetHomeChara, value);
            if (value)
            {
                instance?.effectSetHomeChara?.Play();
            }
        }
    }

    public bool IsFullScreen { get; set; }

    /// <summary>
    /// SetControlsShown writes this along with the canvas groups; setting it alone would leave the
    /// flag and what is on screen at odds.
    /// </summary>
    public bool IsEnableHeaderAndButton { get; set; } = true;

    public bool IsRotationMode { get; set; }

    public static void Initialize(string title, Action? prevSceneAction, Action? backHomeAction) =>
        instance?.SetUp(title, prevSceneAction, backHomeAction);

    public static void UpdateHeaderView() => instance?.RefreshHeader();

    public static void InitDressupMenuMngToggle() => instance?.dressupMenuMng?.InitToggle();

    public static void UpdateSelectCharacterIcons() => instance?.characterSelectUI?.UpdateIcons();

    public static void SetInteractableSettingsButton(bool interactable) => instance?.setUpSettingsUI?.ButtonInteractable = interactable;

    public static void SetCharacterName(string name) => instance?.messageBox?.DrawName = name;

    public static void SetProfileUIActive(bool active) => SetActive(instance?.profileButtonUI, active);

    public static void SetTabView(bool bOther) => instance?.dressupMenuMng?.SetTabView(bOther);

    public static void setRotationButtonActive(bool active) => instance?.ShowRotationButtons(active);

    public static void CreateBackGround(int id)
    {
        if (instance?.backGroundUI is { } backgrounds)
        {
            // The build runs as a routine of the screen and the caller does not wait for it;
            // IsBgLoaded tells when it is done.
            instance.StartRoutine(backgrounds.Create(id, false));
        }
    }

    public static void PlayMessages(string[] msgs) => instance?.Say(msgs);

    public static void StopDrawMessageProc() => instance?.StopMessage();

    public static void ResetBackGroundAnimations() => instance?.backGroundUI?.ResetAnimations();

    public void HeaderOn()
    {
        SetControlsShown(true);
        if (animHeader != null)
        {
            // A HeaderOut that a tap has just started is stopped, so that it does not run on
            // against HeaderIn.
            animHeader.Stop();
            animHeader.Play(HeaderIn);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The first screen keeps the place: one created while another is registered does not take
        // over the static operations.
        instance = instance != null ? instance : this;
        (IsFullScreen, IsEnableHeaderAndButton, isTapScreen) = (false, true, false);
        SetText(textCopyRight, LocalizeManager.Get("COPYRIGHT"));
        SceneObject.RemoveParticlesInChilren();
    }

    protected override void OnDestroy()
    {
        // Destroyed in the vertical view, the screen never gets to the end of VerticalExit, so the
        // multi-touch setting is given back here.
        if (IsRotationMode)
        {
            Input.MultiTouchEnabled = multiTouchBefore;
        }

        // Only the registered screen clears the field; the end of another leaves the live one
        // reachable.
        instance = ReferenceEquals(instance, this) ? null : instance;
        base.OnDestroy();
    }

    private void SetUp(string title, Action? prevScene, Action? backHome)
    {
        VidivozuModalManager.Initialize();
        dressupMenuMng?.UpdateView();
        profileButtonUI?.Initialize();
        SetUpMessageBox();
        BindViewModes();
        // Comes after BindViewModes and hides both rotation buttons when the look opens on a
        // still, since the vertical view is offered only without one.
        if (VidivozuSystem.IsMovieStill)
        {
            ShowRotationButtons(false);
        }

        (prevSceneAction, backHomeAction) = (prevScene, backHome);
        if (layoutTitle != null)
        {
            layoutTitle.SetTitle(title);
            RefreshHeader();
        }

        if (headerCommon != null)
        {
            foreach (var currency in (ReadOnlySpan<CurrencyType>)[CurrencyType.AP, CurrencyType.Billing, CurrencyType.Virtual])
            {
                headerCommon.SetCurrencyVisible(currency, true);
            }

            headerCommon.SetHomeButton(backHomeAction, bOneShot: true);
        }

        headerCommon_v?.SetHomeButton(backHomeAction, bOneShot: true);
        // The vertical title's back button passes its press on to the horizontal title's, so both
        // leave by the same route.
        SetButtonListener(layoutTitle_v?.ButtonBackApp, () => layoutTitle?.ButtonBackApp?.Clicked.Invoke());
        ActiveEffectSetHomeChara = false;
    }

    private void RefreshHeader()
    {
        var label = AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneVidivozu);
        foreach (var title in (ReadOnlySpan<TitleBase?>)[layoutTitle, layoutTitle_v])
        {
            // The action is read when the button is pressed, not when the header is refreshed, so
            // a later SetUp also changes where an existing button leads.
            title?.SetBackAppMode(label, () =>
            {
                SePlayer.PlaySE(SeId.Cancel);
                prevSceneAction?.Invoke();
            }, bOneShot: true);
        }
    }

    private void SetUpMessageBox()
    {
        if (messageBox == null)
        {
            return;
        }

        messageBox.Initialize();
        SetActive(messageBox, false);
        messageBox.IsPlayMessageSound = false;
        messageBox.MessageLineCount = LineCountMessageBox;
        messageBox.buttonMessageAction = () => isTapScreen = true;
        messageBox.IsTouch = () =>
        {
            var tapped = isTapScreen;
            isTapScreen = false;
            return tapped;
        };
    }

    private void Say(string[] msgs)
    {
        if (messageBox == null)
        {
            return;
        }

        // The running message has to end first: its routine would otherwise go on to hide the box
        // under the new text.
        StopMessage();
        messageBox.ResetMessage();
        messageBox.ResetDrawMessages();
        messageBox.DrawMessages = msgs;
        drawMessageProc = StartRoutine(DrawMessage(messageBox));
    }

    private IEnumerator DrawMessage(TouchMessageBoxUI box)
    {
        if (box == null)
        {
            yield break;
        }

        SetActive(box, true);
        yield return null;
        // The fade-in is started without waiting, so it runs while the text is being drawn; the
        // fade-out below is waited for, as the box is hidden right after it.
        box.StartRoutine(box.FadeInMessageBox(MessageFadeSpeed));
        yield return box.DrawMessageProc(true, [() => isTapScreen = false], true, true);
        yield return new WaitForSeconds(TimeForCloseMsgWid);
        // The pause comes first and the voice second, so the box stays for at least
        // TimeForCloseMsgWid and longer if the character is still speaking.
        yield return new WaitWhile(Sound.Manager.isPlayVoice, about: Sound.Manager.CurrentVoiceSource);
        yield return box.FadeOutMessageBox(MessageFadeSpeed);
        SetActive(box, false);
        drawMessageProc = null;
    }

    private void StopMessage()
    {
        // Also called with no message running, when drawMessageProc is null, as on the way into
        // another view.
        StopRoutine(drawMessageProc);
        drawMessageProc = null;
        SetActive(messageBox, false);
    }
}
