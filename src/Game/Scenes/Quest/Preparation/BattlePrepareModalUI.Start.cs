/*
 * Takes a battle from the tap on start to the moment the next scene or the skip result takes over.
 * OnBattleStartButton hands over to CheckCanStartBattle, which asks IsClearPartStartRequire about
 * plays and stamina, then IsTeamReady about the cards. If both agree, BootBattle sends the
 * requests through BootAPI and chooses where to go. The steps are coroutines, so they report
 * success through callbacks instead of return values. They share isNowStartPart and the tap block,
 * which every path that gives up must release, or the page stays dead to the player.
 */
using UI;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop;
using MIRLAK.Tutorial;
using RhythmGame;
using static MIRLAK.SceneQuest.SceneQuest.SceneOption;

namespace MIRLAK.SceneQuest.UI;

// From the start button, through the checks and the two requests, to the song, the story before it, or the result of a skip.
public sealed partial class BattlePrepareModalUI
{
    private const float FadeSeconds = 0.5f;
    private const float SampleFadeSeconds = 1;
    private const float AfterResetSeconds = 0.3f;
    /// <summary>
    /// Stands in the voice cue for the character id when the speaker is the VIP character.
    /// </summary>
    private const int VipVoiceNumber = 100;

    [Bound] private TextButton[] buttonStartBattles = [];
    [Bound] private ShopSupplyApController supplyApController = null!;
    [Bound] private APLayoutUI[] apLayoutList = [];
    [Bound] private APLayoutUI[] challengeMapApLayoutList = [];
    [Bound] private SceneObject? rootApLayoutNormal;
    [Bound] private SceneObject? rootApLayoutHard;

    /// <summary>
    /// True from an accepted tap until the attempt fails or has handed over; OnBattleStartButton
    /// refuses taps meanwhile.
    /// </summary>
    private bool isNowStartPart;
    /// <summary>
    /// Runs once the checks have passed but before any request is sent, so a tap that fails a check
    /// does not reach it.
    /// </summary>
    private Action? tapStartButton_Tutorial;

    public Action? TapStartButton_Tutorial { set => tapStartButton_Tutorial = value; }

    public RectTransform? StartButton_Rect_Tutorial =>
        buttonStartBattles.FirstOrDefault(button => button.SceneObject.ActiveInHierarchy)?.RectTransform;

    public SecretMapChallengeUI? ChallengeMapUI => challengeMapApLayoutList.FirstOrDefault()?.ChallengeMapUI;

    /// <summary>
    /// A player without a stamina record counts as having 0, which leads to the supply dialog
    /// instead of an exception.
    /// </summary>
    private static int OwnedAp => ItemDataManager.GetAp()?.Data.TotalCount ?? 0;

    /// <summary>Plays a line of one performer of the shown team, picked at random; an empty place says nothing.</summary>
    public void PlayUseItemVoice(string voiceName, bool useVip)
    {
        // Stays 0 when the VIP is not wanted or none is set, so the speaker then keeps the number
        // of their own character.
        var vipChara = useVip ? scrollViewController.Current?.GetVipSettingChara()?.SettingsCharaID ?? 0 : 0;
        // The pattern turns away a missing team, a missing array and an empty one alike, so the
        // draw below has at least one place to pick from.
        if (GetNowTeamData()?.chara is not [_, ..] cards)
        {
            return;
        }

        if (cards[Randomness.Range(0, cards.Length)]?.master_charaCard is { } speaker)
        {
            // Character 7 with "menu001" gives VO007_menu001; as the VIP with "menu002" the same
            // character gives VO100_menu002.
            Sound.Manager.PlayVoice(string.Format("VO{0:000}_{1}", speaker.chara_id == vipChara ? VipVoiceNumber : speaker.chara_id, voiceName));
        }
    }

    public void PlayUseItemVoice() => PlayUseItemVoice("menu001", false);

    public void PlayBattleStartVoice() => PlayUseItemVoice("menu002", true);

    public void EventTracking()
    {
        if (comaFixedInfo.comaType == Network.Response.MasterQuest.PartType.BATTLE_NORMAL || comaFixedInfo.isBoss)
        {
            Util.Ad.Event.Manager.StartBattle(currentPartID);
        }
    }

    public void OnBattleStartButton()
    {
        if (isNowStartPart)
        {
            return;
        }

        isNowStartPart = true;
        SetActiveBlockTap(true);
        StartRoutine(CheckCanStartBattle(false));
    }

    /// <summary>
    /// Runs the checks for a normal start or, with bBattleCut, for a skip. On success the flag and
    /// the tap block stay on, because BootBattle now owns them; on failure both are released here.
    /// </summary>
    public IEnumerator CheckCanStartBattle(bool bBattleCut)
    {
        var mayStart = false;
        yield return IsClearPartStartRequire(result => mayStart = result);
        // The team is looked at after plays and stamina have passed, so its toasts do not appear
        // on top of a supply dialog.
        if (mayStart && IsTeamReady())
        {
            tapStartButton_Tutorial?.Invoke();
            StartRoutine(BootBattle(bBattleCut));
            yield break;
        }

        SetActiveBlockTap(false);
        isNowStartPart = false;
    }

    /// <summary>
    /// Calls onFinish exactly once on each path. A visit to either dialog ends in false, even if it
    /// supplied what was missing, so the player has to press start again.
    /// </summary>
    public IEnumerator IsClearPartStartRequire(Action<bool> onFinish)
    {
        // Stamina is read once, here; what changes while a dialog is open does not alter haveAp.
        var (haveAp, useAp, countsPlays) = (OwnedAp, comaFixedInfo.requireAP, isRequireCheckPlayCount);

        // A part with a daily limit first wants a play left; the reset dialog can give more.
        while (countsPlays)
        {
            if (QuestPartInfo is not { } record)
            {
                onFinish(false);
                yield break;
            }

            var maximum = ChallengeMapUI?.MaxChallengeNum ?? 0;
            // Plays left are the limit plus the added plays minus those made: limit 3, added 0 and
            // played 3 leave 0 and open the dialog, while one added play leaves 1 and passes.
            if (maximum + record.add_play_count - record.play_count >= 1)
            {
                break;
            }

            var isClosed = false;
            // A dialog that cannot be made gives no plays back.
            if (ChallengeMapUI?.CreateResetBattleCountModal(() => isClosed = true) is not { } dialog)
            {
                onFinish(false);
                yield break;
            }

            // The second condition ends the wait if the challenge UI disappears without calling
            // back, which would otherwise hold this coroutine forever.
            yield return new WaitUntil(() => isClosed || ChallengeMapUI == null, dialog);
            // The record is read again because the dialog may have changed its counts; the old one
            // serves if it is gone.
            var after = QuestPartInfo ?? record;
            // Equality means that no play is left, so nothing was gained. With plays regained and
            // enough stamina the check also stops here, since there is no further dialog to show.
            if (after.add_play_count == after.play_count - maximum || haveAp >= useAp)
            {
                onFinish(false);
                yield break;
            }

            // The plays came back but the stamina is still short: go round once more, to the stamina dialog.
            SetActiveBlockTap(true);
            yield return new WaitForSeconds(AfterResetSeconds);
            yield return null;
        }

        if (haveAp >= useAp)
        {
            onFinish(true);
            yield break;
        }

        if (supplyApController != null)
        {
            yield return CreateSupplyApModal(haveAp, useAp);
        }

        onFinish(false);
    }

    /// <summary>
    /// Opens the supply dialog with an amount worked out from the shortage: needing 10 with 4 in
    /// hand passes 6 to CalcDefaultPayCount. The callback frees the taps and refreshes the buttons
    /// that depend on stamina.
    /// </summary>
    public IEnumerator CreateSupplyApModal(int haveAP, int useAp)
    {
        var defaultPayCount = ShopSupplyApController.CalcDefaultPayCount(useAp - haveAP);
        yield return supplyApController.Supply(() =>
        {
            SetActiveBlockTap(false);
            SetActiveAdModalButtonUI();
            UpdateQuickButton();
        }, defaultPayCount);
    }

    /// <summary>
    /// The team must have exactly SlotCount places and a card in each; no team at all counts as not
    /// set.
    /// </summary>
    public bool IsCharaSet() => GetNowTeamData()?.chara is { Length: TeamDataManager.SlotCount } cards && cards.All(card => card != null);

    public bool IsBirthDayCharaSet() => GetNowTeamData()?.chara.Any(card => card?.master_charaCard?.chara_id == birthDayCharaID) == true;

    public void CreateCharaCardShortageToast() =>
        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_CHARA_CARD_SHORTAGE")));

    public void CreateBirthDayCharaCardShortageToast() =>
        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_BIRTHDAY_CHARA_CARD_SHORTAGE")));

    /// <summary>
    /// Input is off while the requests run. If they fail, input, tap block and flag are all given
    /// back, so the player can try again.
    /// </summary>
    public IEnumerator BootBattle(bool bBattleCut)
    {
        EventSystemInstance.Enabled = false;
        var hasStarted = false;
        yield return BootAPI(bBattleCut, result => hasStarted = result);
        if (!hasStarted)
        {
            EventSystemInstance.Enabled = true;
            SetActiveBlockTap(false);
            isNowStartPart = false;
            yield break;
        }

        CueSoundManager.RhythmGameBGM.Fade(CueSoundManager.RhythmGameBGM.GetCurrentCueName(), SampleFadeSeconds, 0);
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        Option.SavePlayBattleInfo(currentPartID, comaFixedInfo.isBoss);
        QuestClearDataManager.CacheNotOpenPartIDs(currentPartID);
        PlayBattleStartVoice();
        var code = $"{currentPartID}";
        // The null-forgiving marks make it a precondition that battle, score, music and team are
        // loaded by now. A VIP index of -1 means that no team view is current.
        RhythmGameOption.SetOption(
            masterBattle!, masterMusicScore!, masterMusic!, masterMode, GetNumFromPartCode(code, GetQuestType.CHAPTER_NUM),
            GetNumFromPartCode(code, GetQuestType.MODE_TYPE), currentPartID, GetNowTeamData()!,
            scrollViewController.Current?.GetVipSettingCharaIndex() ?? -1, bBattleCut, UsedPowerUpItem(),
            IsUsed(SupportItemUI.SupportItemType.MultiplyLevelUpItems), IsUsed(SupportItemUI.SupportItemType.MultiplyGold), resumeSuggestion: false);
        // A skip has no fade to black; a played battle waits for the fade to end and then another
        // half second.
        if (!bBattleCut)
        {
            FadeManager.FadeOut(FadeSeconds);
            yield return new WaitWhile(() => FadeManager.IsExec);
            yield return new WaitForSeconds(FadeSeconds);
        }

        // A part with a story goes there first, even on a skip, since this branch returns before
        // the skip is looked at. The first scenario alone is used.
        if (MasterQuestDataManager.GetPartScenario(currentPartID) is [{ } scenario, ..])
        {
            (Option.isNowAdvBattle, Option.toLoadScene) = (true, ToLoadScene.Adv_Battle);
            // If the story does not start, the player remains here and needs input back.
            if (!Adv.Manager.PlayFromQuest(scenario.id, SceneId.SceneQuest))
            {
                EventSystemInstance.Enabled = true;
            }

            FadeManager.FadeIn(0);
            isNowStartPart = false;
            yield break;
        }

        // Clears what an earlier battle with a story may have left in the shared option.
        Option.isNowAdvBattle = false;
        if (bBattleCut)
        {
            yield return PlayResult();
            FadeManager.FadeIn(0);
            isNowStartPart = false;
            yield break;
        }

        (Option.toLoadScene, isGotoPart) = (ToLoadScene.Battle, true);
        QuestPartSaveSystem.StartBattle(currentPartID, masterBattle!);
        // The screen stays black until loading is over; the fade-in of 0 seconds then reveals the
        // scene at once.
        yield return new WaitWhile(() => SceneManager.IsLoading);
        FadeManager.FadeIn(0);
        isNowStartPart = false;
    }

    /// <summary>
    /// Sends the part start and then the battle start; the second is not sent unless the first
    /// succeeded. The first result is read from ApiManager, the second comes by callback, and
    /// onResultBoot is called once either way.
    /// </summary>
    public IEnumerator BootAPI(bool bBattleCut, Action<bool> onResultBoot)
    {
        yield return ApiManager.QuestStartPart(
            currentPartID, 0, 0, bAsync: true, isDrawLoading: false, comaFixedInfo.comaType == Network.Response.MasterQuest.PartType.BATTLE_NORMAL);
        if (ApiManager.LastQuestStartStatus != Status.Success)
        {
            onResultBoot(false);
            yield break;
        }

        QuestStartBattle.Item[] items = [.. supportItemUIList.Where(slot => slot.UseItemFlg).Select(slot => new QuestStartBattle.Item { item_id = slot.TargetItemID, count = 1 })];
        var (tutorialType, tutorialStep) = (0, 0);
        // At this step the tutorial is moved on and the new step travels with the battle request;
        // otherwise 0 and 0 are sent.
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Quest1_3))
        {
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.Quest1_3_Battle, false);
            (tutorialType, tutorialStep) = ((int)TutorialManager.prologueType, (int)TutorialStep.Quest1_3_Battle);
        }

        // The recommended team is sent in full; for other teams this stays null and the number in
        // useTeamNo identifies them.
        Network.Response.Team.List[]? team = masterBattle != null && TeamDataManager.useTeamNo == TeamDataManager.RecommendedTeamNo
            && TeamDataManager.saveRecommendedTeam is { } recommended ? [recommended.team] : null;
        var vipCharaId = scrollViewController.Current?.GetVipSettingChara()?.SettingsCharaID ?? 0;
        var result = false;
        // Math.Max sends a negative VIP id as 0, the same value as for no VIP.
        yield return ApiManager.QuestStartBattle(
            currentPartID, TeamDataManager.useTeamNo, items, Option.isEditedRecommendTeam, unitTotalPowerValue, team, tutorialType, tutorialStep,
            bAsync: true, bBattleCut, Math.Max(0, vipCharaId), success => result = success);
        onResultBoot(result);
    }

    private bool IsTeamReady()
    {
        // Both conditions are worked out before any toast, so a team that fails both gets both
        // messages. Outside a birthday event the second counts as met.
        var (isCharaSet, isBirthdaySet) = (IsCharaSet(), !isCharaBirthDayEvent || IsBirthDayCharaSet());
        if (!isCharaSet)
        {
            CreateCharaCardShortageToast();
        }

        if (isCharaBirthDayEvent && !isBirthdaySet)
        {
            CreateBirthDayCharaCardShortageToast();
        }

        return isCharaSet && isBirthdaySet;
    }

    private int UsedPowerUpItem() =>
        supportItemUIList.FirstOrDefault(slot => slot is { UseItemFlg: true, TargetItemType: SupportItemUI.SupportItemType.PowerUp })?.TargetItemID ?? 0;

    private bool IsUsed(SupportItemUI.SupportItemType type) => supportItemUIList.Any(slot => slot.UseItemFlg && slot.TargetItemType == type);
}
