using System.Globalization;
using MIRLAK.Network;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using Page = MIRLAK.SceneQuest.UI.BattlePrepareModalUI.SelectPageState;

namespace MIRLAK.SceneQuest.UI;

// The guided tours of the dialog: the first preparation, the team and its support items, the skip, the VIP part, and a stage's masks.
public sealed partial class BattlePrepareModalSetting
{
    private const float CardDetailsPause = 1.0f;
    private const float AfterTeamPagePause = 0.5f;
    private const float StageNameArrowGap = 10;

    private static Arrow? TourArrow => TutorialManager.arrowObj;

    private static Filter? TourFilter => TutorialManager.filterObj;

    private static Message? TourMessage => TutorialManager.messageObj;

    /// <summary>Whether the tour of the support items may show the glow sticks: a stick that is not owned opens the shop, which the tour cannot close.</summary>
    public static bool IsGlowStickTourPossible() => ItemDataManager.TotalCountByItemId(SupportItemUI.ItemIDAtPowerUpLv1) > 0;

    public IEnumerator TutorialBattleSkip()
    {
        CreateOverlay();
        EventSystemInstance.Enabled = false;

        // The skip button lies at the foot of the page, and the arrow comes down to it from above: the words keep to the top.
        SetMessagePosition(Message.Position.Top);
        yield return Say("TUTORIAL_MESSAGE_QUEST_SKIP_0");
        if (Modal?.SkipButton is { } skip)
        {
            Point(skip.RectTransform, ArrowDir.BottomRight);
            Cut(skip.RectTransform);
            yield return Say("TUTORIAL_MESSAGE_QUEST_SKIP_1");
        }

        yield return Say("TUTORIAL_MESSAGE_QUEST_SKIP_2");
        yield return Say("TUTORIAL_MESSAGE_QUEST_SKIP_3");
        HideArrow();
        TourFilter?.RemoveUnmask();
        yield return CloseMessage();
        TutorialManager.RemoveAll();
        TutorialManager.SetTutorialStep(TutorialType.Skip, TutorialStep.End, true);

        // The tour begins while the team page is still coming in, when input is off only for that moment; the page expects it back.
        EventSystemInstance.Enabled = true;
    }

    public IEnumerator TutorialVipMode(bool isVip)
    {
        EventSystemInstance.Enabled = true;
        var type = isVip ? TutorialType.VipMode : TutorialType.NotVipMode;
        yield return TutorialManager.OpenModal(type, TutorialStep.Start, null, false, false);
        TutorialManager.SetTutorialStep(type, TutorialStep.End, true);
    }

    public IEnumerator Tutorial_BattleType(TutorialType tutorialType)
    {
        BackButtonManager.BackStop = true;
        NoticeWidManager.EnableNoticeToast = false;
        EventSystemInstance.Enabled = false;
        TutorialManager.CreateFilter();
        TutorialManager.CreateMessage(null)?.SetSortingOrder(1);
        yield return SayAll("TUTORIAL_MESSAGE_23_26_0_");
        if (TourFilter != null && Modal != null)
        {
            Cut(Modal.RectStageAttriutes);
        }

        yield return SayAll("TUTORIAL_MESSAGE_23_26_1_");
        SetMessagePosition(Message.Position.Center);
        yield return SayAll("TUTORIAL_MESSAGE_23_26_3_");
        EventSystemInstance.Enabled = true;
        BackButtonManager.BackStop = false;
        TutorialManager.RemoveAll();
        TutorialManager.SetTutorialStep(tutorialType, TutorialStep.End, true);

        static IEnumerator SayAll(string prefix)
        {
            foreach (var key in LocalizeManager.GetKeys("^" + prefix.Replace(".", "\\.")).OrderBy(key => key, StringComparer.Ordinal))
            {
                yield return Say(key);
            }

            yield return CloseMessage();
        }
    }

    public static IEnumerator UpdateArrowTarget(RectTransform? target)
    {
        while (target != null)
        {
            TourArrow?.SetTarget(target);
            yield return null;
        }
    }

    public static IEnumerator UpdateLongPressSlider(Arrow? arrow, Message? message)
    {
        if (arrow == null)
        {
            yield break;
        }

        var required = Modal?.GetRequireCardLongPressTime() ?? 0;
        var pressing = 0f;
        while (!HasCardInfoModalBeenCreated)
        {
            pressing = Modal?.IsMemoryCardPressing() == true ? pressing + Time.Delta : 0;
            if (arrow != null)
            {
                arrow.SetSliderValue(required > 0 ? pressing / required : 0);
            }

            yield return null;
        }
    }

    private static void CreateOverlay()
    {
        var filter = TutorialManager.CreateFilter();
        filter?.RemoveUnmask();
        TutorialManager.CreateMessage(null)?.SetSortingOrder(1);
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        if (arrow != null && filter != null)
        {
            arrow.Transform.SetParent(filter.Transform, true);
        }

        SetActive(arrow, false);
    }

    private static IEnumerator Say(string key) => SayText(LocalizeManager.Get(key));

    private static IEnumerator SayText(string text)
    {
        if (TutorialManager.CreateMessage(null) is { } message)
        {
            yield return message.Open(text);
            yield return message.WaitTap();
        }
    }

    /// <summary>Opens the window with the text and goes on at once.</summary>
    private static IEnumerator SayOnly(string key)
    {
        if (TutorialManager.CreateMessage(null) is { } message)
        {
            yield return message.Open(LocalizeManager.Get(key));
        }
    }

    private static IEnumerator CloseMessage()
    {
        if (TourMessage is { } message)
        {
            yield return message.Close();
        }
    }

    private static void SetMessagePosition(Message.Position position) => TourMessage?.Pos = position;

    /// <summary>
    /// Points the hand at the target. Where the step asks for a press there, the hand taps with its ring; where it only shows the
    /// target while the words speak of it, the hand rests beside it with no ring, which would invite a press that does nothing.
    /// </summary>
    private static void Point(RectTransform? target, ArrowDir dir, float offsetX = 0, float offsetY = 0, bool press = false)
    {
        if (TourArrow is not { } arrow)
        {
            return;
        }

        SetActive(arrow, true);
        arrow.SetAnimation(press ? ArrowAnimationKey.Tap : ArrowAnimationKey.Wait);
        arrow.SetDir(dir);
        arrow.SetTarget(target, offsetX, offsetY);
    }

    private static void HideArrow() => SetActive(TourArrow, false);

    private static void Cut(params RectTransform?[] targets) => TourFilter?.SetUnmask(targets);

    /// <summary>
    /// The step that every first-time tour ends with: only the start button is left to press. The rest of the page stays shut and
    /// looks it, as under every other hand: over the page's dark panel the veil darkens little, and the team, Edit and Costumes lit
    /// as live would invite presses that the veil takes. The page comes back whole once the start is pressed.
    /// </summary>
    private static void HandOverToStart(BattlePrepareModalUI modal)
    {
        modal.SetAllInteractableButton(false);
        modal.SetInteractableStartButton(true);
        Point(modal.StartButton_Rect_Tutorial, ArrowDir.BottomRight, press: true);
        Cut(modal.StartButton_Rect_Tutorial);
        modal.TapStartButton_Tutorial = () =>
        {
            modal.SetAllInteractableButton(true);
            modal.SetInteractableMemoryCard(true);
            TutorialManager.RemoveAll();
        };
    }

    private static void LeaveStagePage(BattlePrepareModalUI modal) => modal.AddOnClickNextPageButton(() =>
    {
        TourFilter?.RemoveUnmask();
        SetActive(TourFilter, false);
        HideArrow();
        EventSystemInstance.Enabled = false;
    });

    private IEnumerator Tutorial23_16(bool skipTutorials)
    {
        if (Modal is not { } modal)
        {
            yield break;
        }

        modal.SetAllInteractableButton(false);
        modal.SetInteractableMemoryCard(false);
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        EventSystemInstance.Enabled = true;
        CreateOverlay();
        if (skipTutorials)
        {
            yield return new WaitUntil(() => modal == null || modal is { CurrentState: Page.Page2, IsPlayingAnimation: false });
            if (modal != null)
            {
                HandOverToStart(modal);
            }

            yield break;
        }

        yield return Say("TUTORIAL_MESSAGE_23_16_0");

        var clone = modal.RectStageName is { } name ? Instantiate(name.SceneObject, name.Transform.Parent).GetComponent<RectTransform>() : null;
        if (clone != null)
        {
            // The name's letters fill its own box here, so the copy stays where the name stands: lowered by the font's size, as a
            // name drawn above its box would need, the cut-out would sit under the name and cover half of it.
            SetActive(clone.SceneObject, false);
            Point(clone, ArrowDir.Top, -0.25f * clone.Width, (-0.5f * clone.Height) - StageNameArrowGap);
            Cut(clone);
        }

        yield return Say("TUTORIAL_MESSAGE_23_16_1");
        if (clone != null)
        {
            Destroy(clone.SceneObject);
        }

        Point(modal.RectStageAttriutes, ArrowDir.TopRight);
        Cut(modal.RectStageAttriutes);
        yield return Say("TUTORIAL_MESSAGE_23_16_2");

        Point(modal.RequireAP_Rect, ArrowDir.BottomRight);
        Cut(modal.RequireAP_Rect);
        SetMessagePosition(Message.Position.Center);
        yield return Say("TUTORIAL_MESSAGE_23_16_4");
        yield return CloseMessage();

        LeaveStagePage(modal);
        Point(modal.RectNextPageButton, ArrowDir.BottomRight, press: true);
        Cut(modal.RectNextPageButton);
        yield return new WaitUntil(() => modal is { CurrentState: Page.Page2, IsPlayingAnimation: false }, about: modal);

        EventSystemInstance.Enabled = true;
        SetActive(TourFilter, true);

        // The line names the cast, so it lights the cast and points at it while it speaks, the window above it and the hand below, clear
        // of each other; a hand left pointing there with no words once the line had closed would ask for a tap on the cast that does nothing.
        Cut(modal.RectUnitScrollView);
        Point(modal.RectUnitScrollView, ArrowDir.TopLeft);
        SetMessagePosition(Message.Position.Top);
        yield return Say("TUTORIAL_MESSAGE_23_16_5");

        HideArrow();
        yield return Say("TUTORIAL_MESSAGE_23_16_6");
        yield return CloseMessage();

        Point(modal.RootUnitTotalPower, ArrowDir.BottomLeft);
        Cut(modal.RootUnitTotalPower);
        SetMessagePosition(Message.Position.Center);
        yield return Say("TUTORIAL_MESSAGE_23_16_10");

        Point(modal.RectTeamCharacters, ArrowDir.BottomLeft);
        Cut(modal.RectTeamCharacters);
        SetMessagePosition(Message.Position.Bottom);
        yield return Say("TUTORIAL_MESSAGE_23_16_13");
        yield return Say("TUTORIAL_MESSAGE_23_16_14");

        Point(modal.UnitSettingsButton_Rect, ArrowDir.TopLeft);
        Cut(modal.UnitSettingsButton_Rect);
        SetMessagePosition(Message.Position.Center);
        yield return Say("TUTORIAL_MESSAGE_23_16_15");

        TourFilter?.RemoveUnmask();
        HideArrow();
        yield return Say("TUTORIAL_MESSAGE_23_16_16");
        yield return CloseMessage();
        HandOverToStart(modal);
    }

    private IEnumerator Tutorial23_21(bool skipTutorials)
    {
        if (Modal is not { } modal)
        {
            yield break;
        }

        EventSystemInstance.Enabled = true;
        CreateOverlay();
        if (skipTutorials)
        {
            HandOverToStart(modal);
            EventSystemInstance.Enabled = true;
            yield break;
        }

        modal.SetAllInteractableButton(false);
        // The strip is lit whole, and the hand points at the rewards in it: the strip's far end may be empty.
        SetMessagePosition(Message.Position.Top);
        Point(modal.RectRewardItems ?? modal.RectScrollViewRewards, ArrowDir.TopRight);
        Cut(modal.RectScrollViewRewards);
        yield return Say("TUTORIAL_MESSAGE_23_16_3");

        // The words speak of the rewards, one by one, with Prepare beside them: the window keeps off them all.
        SetMessagePosition(Message.Position.Bottom);
        TourMessage?.KeepClearOf(modal.RectScrollViewRewards, modal.RectNextPageButton);
        yield return PointAtReward(modal.RewardItems.FirstOrDefault(reward => reward.IsRewardFullCombo), "TUTORIAL_MESSAGE_QUEST_TEAMEDIT_0");
        yield return PointAtReward(modal.RewardItems.FirstOrDefault(reward => reward.IsRewardRankS), "TUTORIAL_MESSAGE_QUEST_TEAMEDIT_1");
        TourFilter?.RemoveUnmask();
        HideArrow();
        yield return CloseMessage();

        // The page stays shut and looks it while the hand asks for Prepare alone; the start's press brings it back whole.
        Point(modal.RectNextPageButton, ArrowDir.BottomRight, press: true);
        Cut(modal.RectNextPageButton);
        LeaveStagePage(modal);
        yield return new WaitUntil(() => modal.IsPlayingAnimation);
        yield return new WaitUntil(() => modal is { CurrentState: Page.Page2, IsPlayingAnimation: false }, about: modal);
        yield return new WaitForSeconds(AfterTeamPagePause);

        SetMessagePosition(Message.Position.Top);
        yield return SayOnly("TUTORIAL_MESSAGE_QUEST_TEAMEDIT_2");
        yield return LongPressMemoryCard(modal);

        // The hold that opened the details ends when the player lets go, which must not also pass the line about them.
        yield return new WaitWhile(() => Input.MouseHeld);

        // The words speak of the memory's skill, on the details that the hold opened: the window keeps off it and the card's title.
        TourMessage?.KeepClearOf(modal.CardInfoModal?.TitleRect, modal.GetTutorial_Mask_SkillInfo_Rect_CardInfoModal());
        yield return Say("TUTORIAL_MESSAGE_QUEST_TEAMEDIT_3");
        yield return CloseMessage();
        yield return CloseCardDetails(modal);

        // The team, its skills, Edit and Costumes stay shut and look it while the hand asks for the tonic.
        TourFilter?.RemoveUnmask();
        HideArrow();

        // The line speaks of the tonic, which it lights where it is to be chosen, with the window beside it.
        if (modal.PowerUpSupportItemUI is { } tonic)
        {
            Cut(tonic.RectItemButton);
        }

        SetMessagePosition(Message.Position.Center);
        yield return Say("TUTORIAL_MESSAGE_QUEST_TEAMEDIT_4");
        yield return CloseMessage();

        if (IsGlowStickTourPossible())
        {
            yield return ChooseGlowStick(modal);
        }

        // The line is about the team's power, which is what it lights, and not the cast that the tonic was given to.
        Cut(modal.RectTotalPower);
        HideArrow();
        SetMessagePosition(Message.Position.Bottom);
        yield return Say("TUTORIAL_MESSAGE_QUEST_TEAMEDIT_5");

        TourFilter?.RemoveUnmask();
        var cutOuts = new List<RectTransform?>();

        // The button stands beside the start only when the team's power reaches the stage's skip; while it is hidden, its
        // place would light a piece of the start button and the panel beside it, so only the gauge is lit. Its press is off
        // for the tour, and it wears its shut look, so the hand only shows it, with no ring, and the words say the power at which it
        // comes and that it opens once the opening is over.
        var isSkipShown = modal.SkipButton is { } skip && skip.SceneObject.ActiveInHierarchy;
        if (isSkipShown)
        {
            modal.SkipButton!.SetButtonInteractable(false);
            Point(modal.SkipButton.RectTransform, ArrowDir.BottomRight);
            cutOuts.Add(modal.SkipButton.RectTransform);
        }

        if (modal.TransTutorialGaugeMask is { } gauge)
        {
            cutOuts.Add(gauge);
        }

        Cut([.. cutOuts]);
        SetMessagePosition(Message.Position.Center);
        yield return SayText(string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get("TUTORIAL_MESSAGE_QUEST_TEAMEDIT_5_1"), modal.SkipPower));

        TourFilter?.RemoveUnmask();
        HideArrow();
        yield return Say("TUTORIAL_MESSAGE_QUEST_TEAMEDIT_6_1");
        yield return CloseMessage();
        HandOverToStart(modal);
        EventSystemInstance.Enabled = true;
    }

    private static IEnumerator PointAtReward(DropItemUI? reward, string key)
    {
        if (reward != null)
        {
            var mark = reward.IsRewardFullCombo && key.EndsWith("_0", StringComparison.Ordinal) ? reward.RectComboFinish : reward.RectRankS;
            Cut(reward.RectItemBase, mark);
            Point(reward.RectItemBase, ArrowDir.TopRight);
        }

        yield return Say(key);
    }

    private IEnumerator LongPressMemoryCard(BattlePrepareModalUI modal)
    {
        var card = modal.FirstMemoryCardUI?.RectViewMemoryCard;
        Point(card, ArrowDir.BottomRight, press: true);
        var follow = StartRoutine(UpdateArrowTarget(card));
        SetActive(TourFilter, true);
        Cut(card);
        EventSystemInstance.Enabled = true;
        modal.SetInteractableMemoryCard(true);
        TourArrow?.SetLongTapMode();
        TourArrow?.SetSliderActive(true);
        StartRoutine(UpdateLongPressSlider(TourArrow, TourMessage));
        // Only a long press on that card opens its details; without the card the tour goes on.
        if (modal.FirstMemoryCardUI is { } pressed)
        {
            yield return new WaitUntil(() => isCreateCardInfoModal, about: pressed);
        }

        yield return CloseMessage();

        // The card has done its part: it is shut again, and looks it, under the details and the steps after; the start's press
        // brings it back.
        modal.SetInteractableMemoryCard(false);
        TourFilter?.RemoveUnmask();
        HideArrow();
        StopRoutine(follow);
        yield return new WaitWhile(modal.IsEndInAnim_CardInfoModal);
    }

    private static IEnumerator CloseCardDetails(BattlePrepareModalUI modal)
    {
        EventSystemInstance.Enabled = false;
        SetActive(TourFilter, false);
        yield return new WaitForSeconds(CardDetailsPause);
        EventSystemInstance.Enabled = true;
        SetActive(TourFilter, true);
        SetActive(TourArrow, true);
        TourArrow?.SetSliderActive(false);
        Point(modal.GetCloseBtn_Rect_CardInfoModal(), ArrowDir.BottomLeft, press: true);
        Cut(modal.GetCloseBtn_Rect_CardInfoModal());
        yield return new WaitWhile(() => modal.CardInfoModal != null);
    }

    private static IEnumerator ChooseGlowStick(BattlePrepareModalUI modal)
    {
        if (modal.PowerUpSupportItemUI is not { } slot)
        {
            yield break;
        }

        // The back key closes the selection unchosen; the guide then points at the slot again rather than at a row that is gone.
        var tapped = false;
        while (!tapped)
        {
            Cut(slot.RectItemButton);
            Point(slot.RectItemButton, ArrowDir.BottomRight, press: true);
            yield return new WaitUntil(() => slot.ItemSelectModal != null);
            yield return null;
            EventSystemInstance.Enabled = false;
            yield return new WaitWhile(() => slot.ItemSelectModal is { IsPlayingAnimation: true });
            EventSystemInstance.Enabled = true;

            if (slot.ItemSelectModal is not { FirstItemUI: { } stick } selection)
            {
                break;
            }

            Cut(stick.RectIcon);
            Point(stick.RectIcon, ArrowDir.BottomLeft, press: true);
            stick.AddOnButtonAction(() => tapped = true);
            yield return new WaitUntil(() => tapped || selection == null);
        }

        EventSystemInstance.Enabled = false;
        yield return new WaitWhile(() => slot.ItemSelectModal != null);
    }
}
