/*
 * Runs the player's side of a video call and remembers, in three shared flags, whether the footer
 * is in, whether the user window is in, and whether a choice holds them. Init folds both away, and
 * after that each method that plays their clips updates the matching flag. A forced choice enters
 * through ForceTextSelect or ForceStampSelect, which open both parts and set the hold.
 * ForceSelectEnd folds the footer, and ForceSelectFinish folds the user window and lifts the hold.
 * A stamp, free or forced, ends in SelectStamp, which shows the user window around the bubble.
 */
using MIRLAK.Util.Sound;

namespace RoomDate;

/// <summary>
/// The screen of a video call: join and leave notices, the player's footer with the user window, the stamp button and the speech
/// indicator, the stamp panel and the player's bubble. Choices open the footer and hold it open until they are answered.
/// </summary>
public partial class RoomDateVideoUIController : RoomDateUIControllerBase
{
    private const string FooterIn = "Footer_In";
    private const string FooterOut = "Footer_Out";
    private const string UserWidIn = "User_Wid_In";
    private const string UserWidOut = "User_Wid_Out";
    private const string TalkIcon = "Talk_Icon";
    private const string TalkIconOff = "Talk_Icon_Off";

    [Bound] private SceneObject? markMemoryBox;
    [Bound] private SceneObject? markNozoki;
    [Bound] private SceneObject? userSet;
    [Bound] private ClipPlayer? footerAnim;
    [Bound] private ClipPlayer? userWidAnim;
    [Bound] private ClipPlayer? userIconAnim;
    [Bound] private PushButton? backBtn;
    [Bound] private PushButton? stampBtn;
    [Bound] private SceneObject? stampOn;
    [Bound] private SceneObject? stampOff;
    [Bound] private SceneObject? stampForce;
    [Bound] private SceneObject? serifOn;
    [Bound] private SceneObject? serifOff;
    [Bound] private RoomDateVideoStampSelectUI? stampSelectUI;
    [Bound] private RoomDateVideoStampHukidasiUI? stamp;
    [Bound] private RoomDateVideoNoticeUI? noticeUI;

    /// <summary>
    /// The flags record the clip last asked for, not where its motion stands. The true values here
    /// last only until Init, which sets both view flags to false.
    /// </summary>
    private bool isView = true;
    private bool isForceView;
    private bool isUserView = true;

    public void Init(bool isMemoryBox, bool isNozoki)
    {
        serifUI?.isTextAddName = true;
        SetActive(markMemoryBox, isMemoryBox);
        SetActive(markNozoki, isNozoki);
        SetActive(userSet, !isNozoki);
        SetActive(stampOn, !isNozoki);
        // A watched call starts with stampOff in place of stampOn. OpenFreeStampSelect returns
        // while stampOn is inactive, so the button then does nothing.
        SetActive(stampOff, isNozoki);
        SetActive(stampForce, false);
        SetActive(serifOn, false);
        SetActive(serifOff, true);
        if (stampBtn != null)
        {
            // Clearing first keeps a repeated Init from making one tap call OpenFreeStampSelect
            // twice.
            stampBtn.Clicked.RemoveAllListeners();
            stampBtn.Clicked.AddListener(OpenFreeStampSelect);
        }

        (isView, isUserView) = (false, false);
        // Both clips end folded, which must agree with the flags just set to false, or the first
        // tap would play the wrong direction.
        JumpToEnd(footerAnim, FooterOut);
        JumpToEnd(userWidAnim, UserWidOut);
    }

    /// <summary>The player folds the footer away and back, unless a choice holds it open.</summary>
    public void FooterUserUIViewChange()
    {
        if (isForceView)
        {
            return;
        }

        isView = !isView;
        // The user window follows the footer whatever its own state was. With the footer out and
        // the window in for a bubble, a tap makes both flags true and plays both In clips.
        isUserView = isView;
        footerAnim?.Play(isView ? FooterIn : FooterOut);
        userWidAnim?.Play(isView ? UserWidIn : UserWidOut);
    }

    /// <summary>The call's back button acts as skip.</summary>
    public override void SetSkip(Action action)
    {
        base.SetSkip(action);
        Bind(backBtn, action, SeId.Cancel);
    }

    /// <summary>
    /// The view flags stay untouched, so AfterShare only has to show the same objects again.
    /// </summary>
    public override void BeforeShare()
    {
        SetActive(footerAnim, false);
        SetActive(userWidAnim, false);
        base.BeforeShare();
    }

    public override void AfterShare()
    {
        SetActive(footerAnim, true);
        SetActive(userWidAnim, true);
        base.AfterShare();
    }

    /// <summary>
    /// The join notice runs to its end before the base adds the character.
    /// </summary>
    public override IEnumerator AddChara(string charaId, string charaName)
    {
        if (noticeUI != null)
        {
            yield return noticeUI.InNotice(charaId, charaName);
        }

        yield return base.AddChara(charaId, charaName);
    }

    public override IEnumerator RemoveChara(string charaId, string charaName)
    {
        if (noticeUI != null)
        {
            yield return noticeUI.OutNotice(charaId, charaName);
        }

        yield return base.RemoveChara(charaId, charaName);
    }

    /// <summary>
    /// Showing stampOff also shuts the free stamp panel out during the choice, since
    /// OpenFreeStampSelect needs stampOn active. The hold makes FooterUserUIViewChange ignore taps.
    /// </summary>
    public override void ForceTextSelect()
    {
        OpenFooter();
        SetStampLook(stampOff);
        SetSpeaking(true);
        isForceView = true;
    }

    public override void ForceStampSelect()
    {
        OpenFooter();
        SetStampLook(stampForce);
        SetSpeaking(false);
        isForceView = true;
        stampSelectUI?.OpenForce();
    }

    /// <summary>
    /// Only the footer folds here. The user window stays in and the hold stays set until one of the
    /// later steps lifts it.
    /// </summary>
    public override void ForceSelectEnd(bool isStamp)
    {
        footerAnim?.Play(FooterOut);
        isView = false;
        SetStampLook(stampOn);
        SetSpeaking(false);
    }

    public override void ForceSelectAnimEnd()
    {
        if (userIconAnim != null)
        {
            userIconAnim.Enabled = true;
            userIconAnim.Play(TalkIcon);
        }
    }

    /// <summary>
    /// Ends the hold together with the user window, so taps on the footer work again from a state
    /// where both flags are false.
    /// </summary>
    public override void ForceSelectFinish()
    {
        userWidAnim?.Play(UserWidOut);
        isUserView = false;
        isForceView = false;
        userIconAnim?.Play(TalkIconOff);
    }

    /// <summary>
    /// Lifts the hold alone; the user window is left to SelectStamp, which folds it after the
    /// bubble.
    /// </summary>
    public override void ForceSelectAnimEnd_Stamp() => isForceView = false;

    public override void AddSelectStamp(Select.Data data, Action<Select.Data> selectStamp) => stampSelectUI?.AddForceStamp(data, selectStamp);

    /// <summary>The bubble shows the picture that the stamp's entry showed.</summary>
    public override void StampSelect(Select.Data data) =>
        StartRoutine(SelectStamp(RoomDateVideoStampSelectBarUI.Unescaped(data.cmd.GeneralImageId)));

    public override void StampSelectClose() => stampSelectUI?.ForceSelectClose();

    public void OpenFreeStampSelect()
    {
        if (stampSelectUI == null)
        {
            return;
        }

        if (stampSelectUI.btnRect == null && stampBtn != null)
        {
            stampSelectUI.btnRect = stampBtn.RectTransform;
        }

        // Covers watched calls as well as open text and stamp choices, each of which hides
        // stampOn.
        if (stampOn == null || !stampOn.ActiveInHierarchy)
        {
            return;
        }

        // The same button closes the panel when it is already open.
        if (stampSelectUI.isFreeOpen)
        {
            SePlayer.PlaySE(SeId.Cancel);
            stampSelectUI.StartRoutine(stampSelectUI.Close());
            return;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        stampSelectUI.OpenFree(name => StartRoutine(SelectStamp(name)));
    }

    /// <summary>
    /// Brings the user window in if needed, waits for the bubble, then folds the window even if it
    /// was already in. The footer and isView are not touched.
    /// </summary>
    public IEnumerator SelectStamp(string stampName)
    {
        if (!isUserView)
        {
            userWidAnim?.Play(UserWidIn);
            isUserView = true;
        }

        if (stamp != null)
        {
            yield return stamp.Open(stampName);
        }

        userWidAnim?.Play(UserWidOut);
        isUserView = false;
    }

    /// <summary>Plays the clip from its end, so that what it hides starts hidden without a visible motion.</summary>
    private static void JumpToEnd(ClipPlayer? player, string clip)
    {
        if (player != null && player[clip] is { } state)
        {
            player.Play(clip);
            // Normalized time 1 is the clip's end, and Sample applies that pose at once instead of
            // leaving it to a later frame. A clip the player lacks is skipped.
            state.NormalizedTime = 1;
            player.Sample();
        }
    }

    /// <summary>
    /// The two parts are checked apart because they can differ. After a bubble with the footer in,
    /// isView is true and isUserView false, so only the user window's clip plays.
    /// </summary>
    private void OpenFooter()
    {
        if (!isView)
        {
            isView = true;
            footerAnim?.Play(FooterIn);
        }

        if (!isUserView)
        {
            isUserView = true;
            userWidAnim?.Play(UserWidIn);
        }
    }

    /// <summary>
    /// Chooses by reference: passing stampForce turns stampOn and stampOff off and stampForce on.
    /// </summary>
    private void SetStampLook(SceneObject? look)
    {
        SetActive(stampOn, look == stampOn);
        SetActive(stampOff, look == stampOff);
        SetActive(stampForce, look == stampForce);
    }

    private void SetSpeaking(bool isSpeaking)
    {
        SetActive(serifOn, isSpeaking);
        SetActive(serifOff, !isSpeaking);
    }
}
