using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop;
using MIRLAK.Tutorial;
using RhythmGame;

namespace MIRLAK.SceneQuest.UI;

// From the start button, through the checks and the two requests, to the song or the story before it.
public sealed partial class BattlePrepareModalUI
{
    private const float FadeSeconds = 0.5f;

    [Bound] private PushButton buttonStartBattle = null!;
    [Bound] private ShopSupplyApController supplyApController = null!;

    private bool isNowStartPart;

    public Action? TapStartButton_Tutorial { private get; set; }

    public RectTransform StartButton_Rect_Tutorial => buttonStartBattle.RectTransform;

    private static void Toast(string key) => ToastCommonManager.SetToastCommon(LocalizeManager.Get(key));

    private static void PlayUseItemVoice(string voiceName)
    {
        if (GetNowTeamData()?.chara is [_, ..] cards && cards[Randomness.Range(0, cards.Length)]?.master_charaCard is { } speaker)
        {
            Sound.Manager.PlayVoice($"VO{speaker.chara_id:000}_{voiceName}");
        }
    }

    private void InitializeStart() => SetButtonListener(buttonStartBattle, () =>
    {
        if (!isNowStartPart)
        {
            StartRoutine(CheckCanStartBattle());
        }
    });

    private IEnumerator CheckCanStartBattle()
    {
        SetActiveBlockTap(isNowStartPart = true);
        var shortOfAp = comaFixedInfo.requireAP - (ItemDataManager.GetAp()?.Data.TotalCount ?? 0);
        if (isRequireCheckPlayCount && RemainingPlays < 1)
        {
            Toast("QUEST_BATTLE_PREPARE_MODAL_NO_PLAYS_LEFT");
            NotBuilt.Yet("More plays");
        }
        else if (shortOfAp > 0)
        {
            Toast("QUEST_BATTLE_PREPARE_MODAL_AP_SHORTAGE");
            yield return supplyApController.Supply(null, 1);
        }
        else if (GetNowTeamData() is { } team && IsFit(team))
        {
            TapStartButton_Tutorial?.Invoke();
            yield return BootBattle(team);
        }

        SetActiveBlockTap(isNowStartPart = false);
    }

    /// <summary>Tells the player whatever the team lacks.</summary>
    private bool IsFit(TeamDataManager.TeamData team)
    {
        var isCharaSet = team.chara.Count(card => card != null) == TeamDataManager.SlotCount;
        var isBirthDayCharaSet = birthDayCharaID == 0 || team.chara.Any(card => card?.master_charaCard?.chara_id == birthDayCharaID);
        if (!isCharaSet)
        {
            Toast("QUEST_BATTLE_PREPARE_MODAL_CHARA_CARD_SHORTAGE");
        }

        if (!isBirthDayCharaSet)
        {
            Toast("QUEST_BATTLE_PREPARE_MODAL_BIRTHDAY_CHARA_CARD_SHORTAGE");
        }

        return isCharaSet && isBirthDayCharaSet;
    }

    private IEnumerator BootBattle(TeamDataManager.TeamData team)
    {
        var (wasInputOn, hasStarted) = (EventSystemInstance.Enabled, false);
        EventSystemInstance.Enabled = false;
        yield return BootAPI(team, result => hasStarted = result);
        if (!hasStarted)
        {
            EventSystemInstance.Enabled = wasInputOn;
            yield break;
        }

        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        Option.SavePlayBattleInfo(currentPartID, comaFixedInfo.isBoss);
        QuestClearDataManager.CacheNotOpenPartIDs(currentPartID);
        PlayUseItemVoice("menu002");
        var map = MapAddress.OfPart(currentPartID);
        RhythmGameOption.SetOption(
            masterBattle, masterMusicScore, masterMusic, masterMode, map.ChapterNo, map.ModeType, currentPartID, team, vipCharacterIndex, skipGame: false,
            UsedItem(SupportItemUI.SupportItemType.PowerUp), UsedItem(SupportItemUI.SupportItemType.MultiplyLevelUpItems) != 0,
            UsedItem(SupportItemUI.SupportItemType.MultiplyGold) != 0, resumeSuggestion: false);
        FadeManager.FadeOut(FadeSeconds);
        yield return new WaitWhile(() => FadeManager.IsExec);
        yield return new WaitForSeconds(FadeSeconds);

        Option.isNowAdvBattle = MasterQuestDataManager.GetPartScenario(currentPartID) is [not null, ..];
        Option.toLoadScene = Option.isNowAdvBattle ? SceneQuest.SceneOption.ToLoadScene.Adv_Battle : SceneQuest.SceneOption.ToLoadScene.Battle;
        if (Option.isNowAdvBattle)
        {
            EventSystemInstance.Enabled = !Adv.Manager.PlayFromQuest(MasterQuestDataManager.GetPartScenario(currentPartID)![0]!.id, SceneId.SceneQuest);
            FadeManager.FadeIn(0);
        }
        else
        {
            QuestPartSaveSystem.StartBattle(currentPartID, masterBattle);
        }
    }

    private IEnumerator BootAPI(TeamDataManager.TeamData team, Action<bool> onResultBoot)
    {
        yield return ApiManager.QuestStartPart(currentPartID, 0, 0, bAsync: true, isDrawLoading: false, comaFixedInfo.comaType == MasterQuest.PartType.BATTLE_NORMAL);
        if (ApiManager.LastQuestStartStatus != Status.Success)
        {
            yield break;
        }

        var (tutorialType, tutorialStep) = (0, 0);
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Quest1_3))
        {
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.Quest1_3_Battle, false);
            (tutorialType, tutorialStep) = ((int)TutorialManager.prologueType, (int)TutorialStep.Quest1_3_Battle);
        }

        yield return ApiManager.QuestStartBattle(
            currentPartID, TeamDataManager.useTeamNo,
            [.. supportItemUIList.Where(slot => slot.UseItemFlg).Select(slot => new QuestStartBattle.Item { item_id = slot.TargetItemID, count = 1 })],
            Option.isEditedRecommendTeam, unitTotalPowerValue, TeamDataManager.useTeamNo == TeamDataManager.RecommendedTeamNo ? [team.team] : null,
            tutorialType, tutorialStep, bAsync: true, bBattleCut: false, vipCharaId: VipCharacterId, onResultBoot);
    }
}
