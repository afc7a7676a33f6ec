using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneTouch;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using RhythmGame;
using RhythmGame.UI;
using static RhythmGame.MusicScoreUtil;

namespace MIRLAK.SceneQuest.UI;

// Finishing a battle without playing it, from the team page: the server is told of a win with the forecast's rank,
// the result is shown over the map, and perhaps a visit follows.
public sealed partial class BattlePrepareModalUI
{
    private const float FieldMusicFadeSeconds = 0.5f;
    private const int TouchSceneBuildIndex = 23;
    private const int ModalCameraLayer = 21;
    private const string ResultMusic = "bgm010";

    private ResultUI? skipResultUI;

    /// <summary>A skip gives rank S for a forecast of S, and rank A otherwise.</summary>
    public static ResultRank SkipRank(PredictionType prediction) => prediction == PredictionType.WinS ? ResultRank.RankS : ResultRank.RankA;

    public void UpdateChallengeMapLayout() => Array.ForEach(challengeMapApLayoutList, layout => layout.ChallengeMapUI?.SetActiveDisabledPlusButtonObj());

    public void OnBattleCutButton()
    {
        if (BattleResultPredict is PredictionType.WinA or PredictionType.WinS)
        {
            StartRoutine(SkipClearAsync());
        }
    }

    public IEnumerator SkipClearAsync() => CheckCanStartBattle(true);

    public IEnumerator PlayResult()
    {
        LoadingManager.SetSimpleLoading(true);
        var option = RhythmGameOption.option;
        var rank = SkipRank(BattleResultPredict);
        var before = UserManager.GetCurrentUser();
        var team = TeamDataManager.useTeamNo == TeamDataManager.RecommendedTeamNo
            ? TeamDataManager.saveRecommendedTeam
            : TeamDataManager.teamList.Find(entry => entry.team.no == TeamDataManager.useTeamNo);

        // The team's cards are read anew from the card store, which the report's answer replaces: keep them as they were.
        CardDataManager.CharaCardData?[] prevCharaCards = [.. team?.chara ?? []];
        CardDataManager.MemoryCardData?[] prevMemoryCards = [.. team?.memory ?? []];
        var isPlaySuggestion = Main.LotteryPlaySuggestion(rank);
        var starsBefore = option.StarCount;
        var star = (int)rank + 1;
        QuestClearDataManager.UpdatePartInfo_Local(option.battleStage.id, false, true, false, false, star);

        var api = new QuestEndBattle { IsDisplayModalIfFailed = true };
        (api.post_data.part_id, api.post_data.result_type, api.post_data.star, api.post_data.score) = (option.battleStage.id, 1, star, 0);
        (api.post_data.is_suggestion, api.post_data.total_parameter, api.post_data.battle_cut) = (isPlaySuggestion ? 1 : 0, team?.GetTotalPowers(true) ?? 0, 1);
        api.post_data.game_log = Main.OutputRhythmGameResultLog(true, (int)SaveData.Instance.userData.BattleTap - 1, 0, 0, 0, 0, null, new());
        yield return api.Send(false);

        // The way back is set once the result has been shown; one left over from an earlier battle, as when the dialog opened
        // again after a lost one, would report the part's end here and then once more.
        Option.Init_ToLoadScene();
        if (ResultRefusal.IsRefused(api.response_data))
        {
            yield return NotCounted();
            yield break;
        }

        isPlaySuggestion &= SuggestionSaveDataManager.StartSuggestionID != 0;
        if (!isPlaySuggestion)
        {
            yield return SceneQuest.Option.EndPart_Battle(false);
        }

        var (endResults, endPerformance) = (false, false);
        var parameters = new ResultUI.InitilaizeResultParam
        {
            score = 0,
            highScore = QuestClearDataManager.GetNowModeClearInfo(option.battleStage.id)?.score ?? 0,
            rank = rank,
            endBattleData = api.response_data,
            prevCharaCards = prevCharaCards,
            prevMemoryCards = prevMemoryCards,
            prevUserData = before,
            vipTargetCharacter = option.vipCharacterTarget,
            musicScore = option.musicScore,
            music = option.Music,
            stage = option.battleStage,
            partID = option.battleStage.id,
            isSkipGame = true,
            playToast = false,
            prevAllStarCount = starsBefore,
            usedTreeBoostItem = option.isUsedTreeBoostItem,
            usedGoldBoostItem = option.isUsedGoldBoostItem,
            onEndResults = () => endResults = true,
            onEndResultPerformance = () => endPerformance = true,
        };

        skipResultUI = BattlePrepareModalSetting.CreateResultUI();
        if (skipResultUI != null)
        {
            skipResultUI.SceneObject.SetActive(false);
            yield return skipResultUI.Initialize(parameters, true);
        }

        LoadingManager.SetSimpleLoading(false);
        EventSystemInstance.Enabled = true;
        if (skipResultUI != null)
        {
            skipResultUI.SceneObject.SetActive(true);
            skipResultUI.Enter();
        }

        StopFieldMusic();
        Screen.KeepAwake = false;
        SaveData.Instance.userData.ApplyFrameRate(false);
        SaveData.Instance.userData.ApplySoundSetting();
        Sound.Manager.PlayBGM(ResultMusic, Sound.BgmFadeType.CutInOut, 0);

        yield return new WaitUntil(() => endPerformance || skipResultUI == null);
        yield return new WaitUntil(() => endResults || skipResultUI == null);
        EventSystemInstance.Enabled = false;
        QuestUI.Instance?.PlayerLevelUpdateView();
        RememberPlayedPart(option.battleStage.id);

        var sales = api.response_data.guerilla_sale;
        if (isPlaySuggestion)
        {
            // The visit's routine runs past the dialog and takes over the input that is off for it.
            HeldSwitch.HandOver(SceneManager.StartRoutineAcrossScenes(PlaySuggestionAsync(skipResultUI?.SceneObject, sales)));
            yield break;
        }

        EventSystemInstance.Enabled = false;
        Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Battle;
        yield return Option.EndPart_Battle(false);
        yield return new QuestGetChapter().Send(false);
        yield return PlaySale(sales);
        if (skipResultUI != null)
        {
            Destroy(skipResultUI.SceneObject);
        }

        BattlePrepareModalSetting.CloseBattlePrepareModal(true, false, true);
        StopFieldMusic();
        PlayAppMusic();
        Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Battle;
        LetTheMapTakeOver();
    }

    /// <summary>
    /// A skip whose win the server turned down counted nothing: no result is shown, the player is told so, the map's stars come from the
    /// server again in place of the win marked here, and the map takes over as after a result.
    /// </summary>
    private IEnumerator NotCounted()
    {
        LoadingManager.SetSimpleLoading(false);
        EventSystemInstance.Enabled = true;
        yield return ResultRefusal.Show();
        EventSystemInstance.Enabled = false;
        Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Battle;
        yield return Option.EndPart_Battle(false);
        yield return new QuestGetChapter().Send(false);
        BattlePrepareModalSetting.CloseBattlePrepareModal(true, false, true);
        StopFieldMusic();
        PlayAppMusic();
        Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Battle;
        LetTheMapTakeOver();
    }

    /// <summary>
    /// The map takes over, with input still off for it, and gives the screen back once it stands: the input is handed to the quest app in
    /// the same step that tells the map to go on, as the skip's last, so that nothing of the skip can take it again after the map has.
    /// </summary>
    private static void LetTheMapTakeOver() => HeldSwitch.HandOver(
        FindObjectOfType<QuestApp>(includeInactive: true), () => (Option.isCloseSplashScreen, QuestSystem.IsBattleSkip) = (true, true));

    /// <summary>The surprise and the visit that a skip may lead to, and the way back to the map. Runs on the scene manager, past the dialog.</summary>
    public static IEnumerator PlaySuggestionAsync(SceneObject? goResult, GuerillaSale? guerillaSale)
    {
        var option = RhythmGameOption.option;
        if (MasterSuggestionDataManager.GetDataFromSuggestionID(SuggestionSaveDataManager.StartSuggestionID) is null)
        {
            Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Battle;
            yield return Option.EndPart_Battle(false);
            yield return new QuestGetChapter().Send(false);
            StopFieldMusic();
            PlayAppMusic();
            yield return PlaySale(guerillaSale);
            EventSystemInstance.Enabled = false;

            // Without the visit the skip ends as one that offered none: the result and the dialog go, and the map takes over,
            // which gives the screen back.
            if (goResult != null)
            {
                Destroy(goResult);
            }

            BattlePrepareModalSetting.CloseBattlePrepareModal(true, false, true);
            LetTheMapTakeOver();
            yield break;
        }

        if (BattlePrepareModalSetting.CreateSurpriseUI() is { } surprise)
        {
            surprise.Initialize();
            yield return new WaitUntil(() => surprise == null || surprise.IsEnd);
            if (surprise != null)
            {
                Destroy(surprise.SceneObject);
            }
        }

        StopFieldMusic();
        var modalCamera = SceneManager.GetCurrentCamera(ModalCameraLayer, -1);
        var wasCameraOn = modalCamera?.Enabled ?? false;
        modalCamera?.Enabled = true;
        yield return LoadingManager.SetScreenCaptureLoading();
        if (goResult != null)
        {
            Destroy(goResult);
        }

        yield return null;
        StageBackGround? background = null;
        var stageRoot = new SceneObject("SkipStage").Transform;
        yield return Main.CreateStageBg(option.stageType, stageRoot, loaded => background = loaded);

        PhoneUIManager.Instance?.IsActiveUI = false;
        Launcher.Launcher.Enable = false;
        SceneTouch.SceneTouch.PlayTouchScene(SceneId.SceneQuest, background?.SceneObject);
        yield return new WaitWhile(() => SceneManager.IsLoading);

        BattlePrepareModalSetting.CloseBattlePrepareModal(true, true, false);
        SetQuestScreenShown(false);
        LoadingManager.SetSimpleLoading(false);
        modalCamera?.Enabled = wasCameraOn;
        yield return new WaitWhile(() => Scenes.GetByIndex(TouchSceneBuildIndex).IsValid);

        SetQuestScreenShown(true);
        SceneManager.SetCurrentScene(SceneId.SceneQuest);
        SceneManager.SetCamera(null, -1);
        Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Battle;
        yield return Option.EndPart_Battle(false);
        yield return new QuestGetChapter().Send(false);

        PhoneUIManager.Instance?.IsActiveUI = true;
        Launcher.Launcher.Enable = true;
        Destroy(stageRoot.SceneObject);
        PlayAppMusic();
        LoadingManager.SetSimpleLoading(false);
        yield return PlaySale(guerillaSale);

        // The map takes over only once the sales have gone and input is off for it: let go before, it would give the screen back
        // while a sale stood, and the input switched off after that would stay off over the map.
        EventSystemInstance.Enabled = false;
        LetTheMapTakeOver();
    }

    /// <summary>Stamina sales are kept for the map; the other surprise sales are offered now.</summary>
    public static IEnumerator PlaySale(GuerillaSale? guerillaSale)
    {
        if (guerillaSale is null)
        {
            yield break;
        }

        var kept = GuerillaSaleDataManager.sales.Where(sale => sale.Data is not null && sale.MasterData is not null).ToList();
        Option.SetGuerillaSales(kept.Where(sale => sale.SaleType == (int)SaleType.GuerillaAp).Select(sale => sale.Data!));
        yield return MIRLAK.Sale.GuerillaSaleController.Execute([.. kept.Where(sale => sale.SaleType is not ((int)SaleType.Normal or (int)SaleType.GuerillaAp)).Select(sale => sale.Data!)]);
    }

    private static void StopFieldMusic()
    {
        CueSoundManager.BGM.StopAll(FieldMusicFadeSeconds);
        CueSoundManager.BGM.SetCrossFade(true);
    }

    // The quest app names no music while the dialog is still there; the dialog then brings the map's music back as it goes.
    private static void PlayAppMusic()
    {
        if (SceneHome.App.AppSceneManager.LatestScene?.BgmPath is { Length: > 0 } music)
        {
            Sound.Manager.PlayBGM(music, Sound.BgmFadeType.CutInOut);
        }
    }

    private static void SetQuestScreenShown(bool shown)
    {
        if (QuestUI.Instance is not { } screen)
        {
            return;
        }

        QuestSystem.SetAlphaCanvasGroup(shown);
        screen.SetActiveUI(QuestUI.QuestUINumber.TEAM_EDIT_UI, shown);
        screen.SetActiveUI(QuestUI.QuestUINumber.SUPPORT_ITEM_PURCHASE_MODAL_PARENT, shown);
        screen.SetActiveUI(QuestUI.QuestUINumber.QUEST_MAP_CONTROL_UI, shown);
        screen.SetActiveScreen(shown);
    }

    private static void RememberPlayedPart(int partId)
    {
        QuestClearDataManager.UpdateLastPlayPartID(ComaDataManager.QuestCode, ComaDataManager.ChapterNum, (int)ComaDataManager.MapTypeInfo, partId);
        ComaDataManager.SetPosLocationMark(partId);
    }
}
