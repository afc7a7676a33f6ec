/*
 * Carries a finished battle from its last note to the next scene. GameEndAsync is the spine: it
 * settles rank and score, plays the finish, reports to the server, shows the result, then tips, a
 * suggestion and sales where they apply, and leaves. The order matters, because sending the report
 * changes data that the result screen compares against, so the state before it is captured first.
 * The two end-of-battle coroutines it uses, CallBattleEndApiAsync and ShowResultAysnc, are public
 * and can also be run on their own.
 */
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Shop;
using MIRLAK.Tutorial;
using RhythmGame.UI;
using UI;
using static RhythmGame.MusicScoreUtil;

namespace RhythmGame;

public sealed partial class Main
{
    [Bound] private ResultUI resultSuccess = null!;
    [Bound] private ResultUI resultFailed = null!;
    [Bound] private NextOpenTipsModalUI modalTips = null!;
    [Bound] private AnimationInOut blurAnim = null!;

    /// <summary>
    /// The tips modal can replace this through its callback, so it is read only when the scene is
    /// left.
    /// </summary>
    private SceneId nextSceneId = SceneId.SceneQuest;

    /// <summary>
    /// Falls back to the option's team when no recommended team is saved or no team has the number
    /// in use.
    /// </summary>
    private static TeamDataManager.TeamData TeamInUse => TeamDataManager.useTeamNo == TeamDataManager.RecommendedTeamNo
        ? TeamDataManager.saveRecommendedTeam ?? Option.teamData
        : TeamDataManager.teamList.Find(entry => entry.team.no == TeamDataManager.useTeamNo) ?? Option.teamData;

    /// <summary>
    /// Evaluated anew at each read, which lets GameEndAsync compare the state before and after the
    /// report. No clear info counts as not unlocked.
    /// </summary>
    private static bool HasUnlockedNext => QuestClearDataManager.GetPartClearInfo(Option.partID)?.IsClearedUnlockConditions() == true;

    public IEnumerator GameEndAsync(GameEndStatus status)
    {
        if (Option.isPlayTutorial)
        {
            yield return PlayIntroTutorialAsync();
        }

        // Must come before the result and the report are made, since it may also replace the score
        // that both of them carry.
        var rank = SettleRank();
        var isCleared = rank > ResultRank.RankD;
        notesManager.ExitBossEnemy();
        yield return WaitForCallback(done => effectManager.PlayFinishGameAnimation(status, done), effectManager);

        // Copies the card arrays and notes the user as they stand now, so that the result screen
        // can show the difference the battle made.
        var result = CreateResultParam(rank);
        var isPlaySuggestion = LotteryPlaySuggestion(rank);
        // Read before the report, which marks the part as cleared locally. The toast below appears
        // only if this was false and has become true.
        var prevUnlockedCondition = HasUnlockedNext;
        // The suggestion is drawn beforehand because the report has to say whether one will play.
        yield return CallBattleEndApiAsync(rank, isCleared, result.isSkipGame, isPlaySuggestion, response => result.endBattleData = response, true);
        if (ResultRefusal.IsRefused(result.endBattleData))
        {
            // Nothing was counted, so neither a result nor the part's end is shown as if it had been.
            HideBattleViews();
            yield return ResultRefusal.Show();
            CueSoundManager.Resume();
            GoNextScene(nextSceneId);
            yield break;
        }

        // A suggestion plays only if, after the report, there is also one to start. When it drops
        // out here, a cleared battle goes through the usual end of the part instead.
        isPlaySuggestion &= SuggestionSaveDataManager.StartSuggestionID != 0;
        if (isCleared && !isPlaySuggestion)
        {
            yield return SceneQuest.Option.EndPart_Battle(true);
        }

        HideBattleViews();
        result.playToast = !prevUnlockedCondition && HasUnlockedNext;
        yield return ShowResultAysnc(result);
        if (!isCleared)
        {
            yield return ShowTips(result.endBattleData?.battle_result.tips, false);
        }

        if (isPlaySuggestion)
        {
            yield return PlaySuggestionAsync(true);
        }

        // A null list skips the offers altogether; an empty one still runs OfferSales.
        if (result.endBattleData?.guerilla_sale.list is not null)
        {
            yield return OfferSales();
        }

        yield return WaitForCallback(MaskFade.FadeOut, MaskFade.Instance!);
        // The blur is taken off once the screen has faded out, and the camera gets its usual
        // renderer back when the blur's animation has ended.
        blurAnim.Out(() => blurTargetCamera?.SetDefaultRenderer(), true);
        CueSoundManager.Resume();
        GoNextScene(nextSceneId);
    }

    /// <summary>
    /// Expects SettleRank to have run, as it sends the score field as it stands. The answer reaches
    /// the caller through onResult after the loading cover is gone, and with keepEnableModalCamera
    /// the modal camera stays up for whatever is shown next.
    /// </summary>
    public IEnumerator CallBattleEndApiAsync(
        ResultRank playRank, bool isCleared, bool isSkip, bool playSuggestion, Action<QuestEndBattle.ResponseData>? onResult, bool keepEnableModalCamera)
    {
        var api = new QuestEndBattle { IsDisplayModalIfFailed = true };
        var report = api.post_data;
        report.part_id = Option.battleStage.id;
        report.result_type = isCleared ? 1 : 2;
        // Stars count from 1 and ranks from 0, so a rank of value 2 is sent as 3 stars.
        report.star = (int)playRank + 1;
        report.score = score;
        report.is_suggestion = playSuggestion ? 1 : 0;
        report.total_parameter = TeamInUse.GetTotalPowers(true);
        report.battle_cut = isSkip ? 1 : 0;
        report.combo = arrivalComboCount;
        // Includes obstacles that were met perfectly, since CountTiming counts those as misses.
        report.miss = beatResults.GetValueOrDefault(NotesManager.TimingType.Miss);
        report.is_fullcombo = IsFullCombo ? 1 : 0;
        report.game_log = OutputRhythmGameResultLog(
            isCleared, tapWindowSetting, scoreGauge.GetScore(), lifeGauge.CurrentHp, lifeGauge.MaxHp, arrivalComboCount, playLogDataList, m_bgmPlayInfo);
        if (isCleared)
        {
            QuestClearDataManager.UpdatePartInfo_Local(report.part_id, false, true, false, IsFullCombo, report.star);
        }

        // The step travels in the same report and is set locally as well. With no step to take,
        // the tutorial fields are left untouched.
        if (NextPrologueStep(isCleared, playSuggestion) is { } step)
        {
            (report.tutorial_type, report.tutorial_step) = ((int)TutorialManager.prologueType, (int)step);
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, step, false);
        }

        yield return WhileLoading(() => api.Send(false), keepEnableModalCamera);
        onResult?.Invoke(api.response_data);
    }

    /// <summary>
    /// Fills the remaining fields of the param itself, so a caller supplies only the battle's own
    /// figures. It ends when both callbacks have come, in whichever order.
    /// </summary>
    public IEnumerator ShowResultAysnc(ResultUI.InitilaizeResultParam param)
    {
        var (endResult, endResultPerformance) = (false, false);
        // Both callbacks are set before the screen is initialized, so that neither can be missed.
        param.onEndResults = () => endResult = true;
        param.onEndResultPerformance = () => endResultPerformance = true;
        // Zero when the part has no clear info in the present mode.
        param.highScore = QuestClearDataManager.GetNowModeClearInfo(param.partID)?.score ?? 0;
        TapEffectManager.Enable = true;
        var screen = param.IsClearedGame ? resultSuccess : resultFailed;
        screen.SceneObject.SetActive(true);
        yield return screen.Initialize(param, false);
        screen.Enter();
        blurTargetCamera?.SetBlurRenderer();
        blurAnim.In();

        // From here the settings made for play are undone: cross-fading, which PlayBGM switched
        // off, comes back, the screen may sleep again, and frame rate and sound return to the
        // preferences.
        MusicSource.StopAll(MusicFadeSeconds);
        MusicSource.SetCrossFade(true);
        Screen.KeepAwake = false;
        Screen.EveryFrameCounts = false;
        Preferences.ApplyFrameRate(false);
        Preferences.ApplySoundSetting();
        Sound.Manager.PlayBGM("bgm010", Sound.BgmFadeType.CutInOut, 0);
        // The result screen calls back as the player goes through it; the calls go with the screen.
        yield return new WaitUntil(() => endResultPerformance && endResult, about: screen);
        screen.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Null means that the report moves no tutorial step. The battle of Quest1_3 advances only when
    /// a suggestion will play, whether cleared or not; Quest1_4 advances only when cleared, and the
    /// prologue type picks the step.
    /// </summary>
    private static TutorialStep? NextPrologueStep(bool isCleared, bool playSuggestion)
    {
        if (IsAtStep(TutorialStep.Quest1_3_Battle))
        {
            return playSuggestion ? TutorialStep.Quest1_3_Touch : null;
        }

        if (IsAtStep(TutorialStep.Quest1_4) && isCleared)
        {
            return TutorialManager.prologueType == TutorialType.TolbarPrologue ? TutorialStep.CardLvUp : TutorialStep.Prologue2_Quest1_4_End;
        }

        return null;
    }

    /// <summary>
    /// This is no iterator: sorting the sales and lifting the cover happen at the call, and only
    /// the returned coroutine runs over time.
    /// </summary>
    private static IEnumerator OfferSales()
    {
        // Splits the sales in two, leaving out normal ones and those without master data. Those of
        // the type GuerillaAp are handed to the quest scene's options, and the rest are offered
        // now. A lookup answers an empty sequence for a missing key, so neither half needs a
        // check.
        var sales = GuerillaSaleDataManager.sales.Where(sale => sale.MasterData is not null && sale.SaleType != (int)SaleType.Normal)
            .ToLookup(sale => sale.SaleType == (int)SaleType.GuerillaAp, sale => sale.Data!);
        SceneQuest.Option.SetGuerillaSales(sales[true]);
        GuerillaSale.List[] offered = [.. sales[false]];
        if (offered.Length > 0)
        {
            // A visit leaves with its cover up for the scene that follows, and the offer comes first.
            LoadingManager.SetSimpleLoading(false);
        }

        return MIRLAK.Sale.GuerillaSaleController.Execute(offered);
    }

    /// <summary>
    /// Max stands for no rank set. A given rank wins and leaves the score alone, then comes the
    /// rank of a skipped battle, and only without either is the rank calculated from the score.
    /// </summary>
    private ResultRank SettleRank()
    {
        if (Option.GivenRank != ResultRank.Max)
        {
            return Option.GivenRank;
        }

        var stage = Option.battleStage;
        if (Option.skipClearRank == ResultRank.Max)
        {
            return CalcCurrentResultRank(stage, score);
        }

        int[] borders = [stage.value_lv1, stage.value_lv2, stage.value_lv3, stage.value_lv4, stage.value_lv5];
        // A skipped battle takes the border of its rank as its score: a rank of value 2 gives
        // value_lv3. The rank must lie between 0 and 4 to have a border.
        score = borders[(int)Option.skipClearRank];
        return Option.skipClearRank;
    }

    /// <summary>Taken before the report, whose answer replaces the rows of the user and the cards.</summary>
    private ResultUI.InitilaizeResultParam CreateResultParam(ResultRank rank) => new()
    {
        score = score,
        comboCount = arrivalComboCount,
        isFullCombo = loadedMusicScore is not null && !Option.GetSkipGameFlg(false) && currentComboCount >= expectedComboMax,
        timingCounts = beatResults,
        musicScoreSO = loadedMusicScore,
        rank = rank,
        prevCharaCards = [.. TeamInUse.chara],
        prevMemoryCards = [.. TeamInUse.memory],
        prevUserData = UserManager.GetCurrentUser(),
        vipTargetCharacter = Option.vipCharacterTarget,
        musicScore = Option.musicScore,
        music = Option.Music,
        isSkipGame = Option.GetSkipGameFlg(false),
        stage = Option.battleStage,
        partID = Option.battleStage.id,
        prevAllStarCount = Option.StarCount,
        usedTreeBoostItem = Option.isUsedTreeBoostItem,
        usedGoldBoostItem = Option.isUsedGoldBoostItem,
    };

    /// <summary>
    /// Clears the counter on screen only; currentComboCount keeps its value.
    /// </summary>
    private void HideBattleViews()
    {
        effectManager.DisableFinishGameTexts();
        effectManager.SetComboCounter(0, false);
        if (!Option.GetSkipGameFlg(true))
        {
            PlayMainUIFadeAnimation(false);
        }
    }

    private IEnumerator ShowTips(BattleResult.Tips[]? tips, bool closeOnly)
    {
        modalTips.SceneObject.SetActive(true);
        // With closeOnly, asking for a retry does not reopen the preparation modal. The chosen
        // scene is stored and used when GameEndAsync leaves.
        modalTips.Init(tips, isRetry => SceneQuest.Option.isOpenBattlePrepareModal = isRetry && !closeOnly, id => nextSceneId = id, closeOnly);
        // Waits for the modal to be gone, not merely hidden.
        yield return new WaitWhile(() => modalTips != null);
    }

    /// <summary>
    /// Takes a function rather than a running request, so that nothing is sent before the modal
    /// camera is up.
    /// </summary>
    private IEnumerator WhileLoading(Func<object> send, bool keepEnableModalCamera)
    {
        DispModalCamera();
        var sent = send();
        LoadingManager.SetSimpleLoading(true);
        yield return sent;
        LoadingManager.SetSimpleLoading(false);
        if (!keepEnableModalCamera)
        {
            RestoreModalCamera();
        }
    }
}
