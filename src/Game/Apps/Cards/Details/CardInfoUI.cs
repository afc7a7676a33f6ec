/*
 * Shows one card on two stacked pages and slides between neighbouring cards. Init fills both pages
 * with the same card and Bind wires the arrows and the drag relay. An arrow or a sideways drag
 * ends in ChangeCard, which asks changeCardFunc for the neighbour's id, loads it into the page
 * behind, plays a clip on both pages and then flips isViewFront. Input stays off until both clips
 * stop, and the filter graphic gives up its raycasts two frames after that. The coroutines for
 * this run on the ContactsUI passed to Init.
 */
using MIRLAK.Modal;
using MIRLAK.Tutorial;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Util.Sound;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneContacts;

/// <summary>
/// The card app's details: one card on a page, and the previous or next card of the list's order by the arrows or a sideways swipe. Two
/// pages take turns in front, so that the change slides.
/// </summary>
public sealed partial class CardInfoUI : UIBase
{
    private const float Up = 90;

    [Bound] private CardInfoSubUI cardInfo_01 = null!;
    [Bound] private CardInfoSubUI cardInfo_02 = null!;
    [Bound] private PushButton? L_btn;
    [Bound] private PushButton? R_btn;
    [Bound] private ClipPlayer? cardInfoAnim_01;
    [Bound] private ClipPlayer? cardInfoAnim_02;
    [Bound] private DragRelay? eventTrigger;
    [Bound] private Graphic? filter;

    private ContactsUI? contactsUI;
    private ContactsModalUI? modalUI;
    /// <summary>
    /// True once the current drag has turned a card, so one long drag turns one card at most; the
    /// next press clears it.
    /// </summary>
    private bool bChecked;
    private bool isViewFront = true;
    /// <summary>
    /// Takes the current card id, isChara and the direction (true for next), and returns the id to
    /// show.
    /// </summary>
    private Func<int, bool, bool, int>? changeCardFunc;
    /// <summary>
    /// The very delegate that OnEnable registered, kept so that OnDisable removes that one even if
    /// backAction has been reassigned meanwhile. For the same reason backAction takes effect when
    /// it is set before the page is enabled.
    /// </summary>
    private Action? backActionPushed;

    public Action? backAction;

    public Action<bool>? tutorialJokerSet;

    public Func<RectTransform?>? tutorialJokerRect;

    public bool isChara { get; private set; } = true;

    public int cardId { get; private set; }

    /// <summary>
    /// Front and Behind swap as soon as isViewFront flips, so ChangeCard takes both into locals
    /// first.
    /// </summary>
    private CardInfoSubUI Front => isViewFront ? cardInfo_01 : cardInfo_02;

    private CardInfoSubUI Behind => isViewFront ? cardInfo_02 : cardInfo_01;

    public void Init(CharaCardData data, ContactsUI contacts, ContactsModalUI? modal, Func<int, bool, bool, int>? changeCardFunc, Action<int, bool>? headerJoker)
    {
        cardId = data.CardId;
        (cardInfo_01.isMain, cardInfo_02.isMain) = (true, false);
        cardInfo_01.Init(data, contacts, modal, eventTrigger, headerJoker);
        cardInfo_02.Init(data, contacts, modal, eventTrigger, headerJoker);
        Bind(contacts, modal, changeCardFunc, true);
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            ModalManager.StartRoutineByInstance(ForceTutorial());
        }
    }

    public void Init(MemoryCardData data, ContactsUI contacts, ContactsModalUI? modal, Func<int, bool, bool, int>? changeCardFunc, Action<int, bool>? headerJoker)
    {
        cardId = data.CardId;
        (cardInfo_01.isMain, cardInfo_02.isMain) = (true, false);
        cardInfo_01.Init(data, contacts, modal, eventTrigger, headerJoker);
        cardInfo_02.Init(data, contacts, modal, eventTrigger, headerJoker);
        Bind(contacts, modal, changeCardFunc, false);
    }

    public void Reload()
    {
        cardInfo_01.Reload();
        cardInfo_02.Reload();
    }

    /// <summary>Opens the level-limit dialog again on the page in front, whose cap and buttons it changes.</summary>
    public void Restore() => Front.OpenLevelLimitExceedModal();

    public void BackCard() => ChangeCard(false);

    public void NextCard() => ChangeCard(true);

    /// <summary>Whether a drag of this size, on a screen of this width, turns the card: -1 back, 1 on, 0 not (yet).</summary>
    public static int SwipeOf(Vector2 delta, float dragThreshold, float swipeDistance)
    {
        if (delta.Length() < dragThreshold)
        {
            return 0;
        }

        // The angle is measured from straight up, so 90 is level. A delta of (-200, 20) gives
        // about 84 degrees, inside 45 to 135, and counts as sideways. The clamp keeps rounding
        // from pushing the ratio outside what Acos accepts, and the negated test below also sends
        // NaN to 0.
        var angle = MathF.Acos(Math.Clamp(delta.Y / delta.Length(), -1, 1)) * 180 / MathF.PI;
        if (!(angle > Up - 45 && angle < Up + 45))
        {
            return 0;
        }

        // Dragging right brings the previous card and dragging left the next; a level drag that is
        // still too short gives 0, so the caller can ask again as it grows.
        return delta.X > swipeDistance ? -1 : delta.X < -swipeDistance ? 1 : 0;
    }

    private void Bind(ContactsUI contacts, ContactsModalUI? modal, Func<int, bool, bool, int>? change, bool chara)
    {
        (contactsUI, modalUI, changeCardFunc, isChara) = (contacts, modal, change, chara);
        SetButtonListener(L_btn, BackCard);
        SetButtonListener(R_btn, NextCard);
        if (eventTrigger != null)
        {
            eventTrigger.Began = _ => bChecked = false;
            eventTrigger.Moved = OnDrag;
            eventTrigger.Ended = _ => contactsUI?.StartRoutine(TapRelease());
        }
    }

    private void OnDrag(PointerEvent pointer)
    {
        // Without changeCardFunc a drag does nothing, whereas the arrows still slide and show the
        // same id again.
        if (bChecked || changeCardFunc is null)
        {
            return;
        }

        var delta = pointer.Position - pointer.PressPosition;
        if (delta.Length() < EventSystem.PixelDragThreshold)
        {
            return;
        }

        // Past the threshold the filter takes raycasts whatever the drag's direction, until
        // TapRelease runs after the drag ends.
        SetRaycastTarget(filter, true);
        switch (SwipeOf(delta, EventSystem.PixelDragThreshold, SettingValue.swipeJudgmentDistance))
        {
            case -1:
                BackCard();
                bChecked = true;
                break;
            case 1:
                NextCard();
                bChecked = true;
                break;
        }
    }

    private void ChangeCard(bool isNext)
    {
        SePlayer.PlaySE(SeId.Select);
        cardId = changeCardFunc?.Invoke(cardId, isChara, isNext) ?? cardId;
        var wasFront = isViewFront;
        var (front, behind) = (Front, Behind);
        (behind.isMain, front.isMain) = (true, false);
        // The new card must be in the page behind before the clips start, because that page is the
        // one sliding in.
        behind.SetData(cardId, isChara);
        // The first name goes to page 01 and the second to page 02, wherever they stand. Going to
        // the next card with page 01 in front, page 01 plays Swipe_C_L while page 02 plays
        // Swipe_R_C.
        var (clip1, clip2) = (isNext, wasFront) switch
        {
            (false, true) => ("Swipe_C_R", "Swipe_L_C"),
            (false, false) => ("Swipe_L_C", "Swipe_C_R"),
            (true, true) => ("Swipe_C_L", "Swipe_R_C"),
            (true, false) => ("Swipe_R_C", "Swipe_C_L"),
        };
        cardInfoAnim_01?.Play(clip1);
        cardInfoAnim_02?.Play(clip2);
        isViewFront = !isViewFront;
        contactsUI?.StartRoutine(AnimWait());
    }

    private IEnumerator AnimWait()
    {
        // This switches off the event system itself, not just this page, so the routine has to get
        // as far as the line that switches it on again.
        EventSystemInstance.Enabled = false;
        // Gives the clips a frame to start before IsPlaying is polled.
        yield return null;
        while ((cardInfoAnim_01 != null && cardInfoAnim_01.IsPlaying) || (cardInfoAnim_02 != null && cardInfoAnim_02.IsPlaying))
        {
            yield return null;
        }

        EventSystemInstance.Enabled = true;
        yield return TapRelease();
    }

    private IEnumerator TapRelease()
    {
        yield return null;
        yield return null;
        SetRaycastTarget(filter, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        backActionPushed = backAction;
        BackButtonManager.SetBackAction(backActionPushed);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(backActionPushed);
        base.OnDisable();
    }
}
