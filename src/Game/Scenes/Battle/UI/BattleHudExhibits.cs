using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Data;
using MIRLAK.SceneBattle;
using MIRLAK.SceneBattle.Loader;
using MIRLAK.SceneBattle.UI;

namespace Test;

/// <summary>
/// The card battle's screen on the first sample stage, without the battle running: the clock, both gauges, a turn's scores, a chain
/// the rivals answer, hearts, the fever, and the pause and game-over dialogs.
/// </summary>
internal static class BattleHudExhibits
{
    private const int SampleStage = 10104;

    // The developer shelf's first sample stage.
    private const int GuidedStage = 90001;

    [Exhibit]
    private static IEnumerator BattleHud(Transform stage)
    {
        var hud = Open(stage);
        yield return LoadIcons([1, 2]);
        yield return hud.PlayStageIn(true);
        hud.UpdateTimer(BattleSystem.battleTimeCon);
        hud.UpdateTimer(13.4f);
        ScoreController.player.ScoreVariation(2600);
        ScoreController.enemy.ScoreVariation(1900);
        hud.ScoreIn(true, 612.5f, BattleSystem.ScoreGrade.EXCELLENT);
        hud.ScoreIn(false, -40, BattleSystem.ScoreGrade.GREAT);
        hud.ActiveSkillWordIn(true, LocalizeManager.Get("EXHIBIT_BATTLE_WORDS_1"), 1);
        hud.CounterSkillWordIn(false, LocalizeManager.Get("EXHIBIT_BATTLE_WORDS_2"), 2);
        yield return WaitTap();
    }

    [Exhibit]
    private static IEnumerator BattleChain(Transform stage)
    {
        var hud = Open(stage);
        hud.UpdateTimer(BattleSystem.battleTimeCon);
        hud.UpdateTimer(9.1f);
        var panel = stage.GetComponentInChildren<BattleScoreSkillUI>(includeInactive: true)!;
        panel.SetScore(1200, 1200, true, 1, 1);
        panel.ScoreChange();
        yield return new WaitForSeconds(0.6f);
        panel.SetScore(500, 700, false, 2, 1.25f);
        panel.ScoreChange();
        yield return WaitTap();
    }

    [Exhibit]
    private static IEnumerator BattleHearts(Transform stage)
    {
        // The hearts draw from the battle's own chance, which a battle seeds as it begins.
        BattleRandom.SeedForBattle();
        var hud = Open(stage);
        hud.SetTimeFunc(() => 12, () => true);
        hud.UpdateTimer(BattleSystem.battleTimeCon);
        hud.UpdateTimer(12);
        var hearts = stage.GetComponentInChildren<BattleHeartRootUI>(includeInactive: true);
        hearts?.SetHeart(900, 3);
        yield return hud.FeverStart();
        if (hearts is not null)
        {
            yield return new WaitWhile(() => BattleHeartRootUI.heartNum > 0, about: hearts);
        }

        yield return WaitTap();
    }

    [Exhibit]
    private static IEnumerator BattleTimeUp(Transform stage)
    {
        var hud = Open(stage);
        hud.UpdateTimer(BattleSystem.battleTimeCon);
        hud.UpdateTimer(0);
        yield return hud.PlayTimeupAnim();
        hud.SetWinOrLose(true);
        yield return WaitTap();
    }

    [Exhibit]
    private static IEnumerator BattlePause(Transform stage)
    {
        var hud = Open(stage);
        hud.UpdateTimer(BattleSystem.battleTimeCon);

        // The sample world's first skills, as if they had fired: one on the whole troupe, two on single rivals.
        var passive = PassiveSkillController.instance;
        passive.ValidSkills.Clear();
        var rows = (ResponseCache.MetaGetData?.master_passive_skill?.list ?? []).Where(row => row is { level: 1 }).Take(3).ToList();
        (bool OnPlayer, int Target)[] targets = [(true, PassiveSkillController.WholeTeam), (false, 0), (false, 2)];
        for (var i = 0; i < rows.Count; i++)
        {
            var skill = new MIRLAK.Data.CardDataManager.PassiveSkillData();
            skill.Set(rows[i].passive_skill_id, 1);
            passive.ValidSkills.Add(new PassiveSkillController.SkillData
            {
                skill = skill,
                value = rows[i].value,
                isTargetPlayer = targets[i].OnPlayer,
                targetCharaNo = targets[i].Target,
                isPlayer = !targets[i].OnPlayer,
            });
        }

        try
        {
            yield return LoadIcons(TeamIcons());
            hud.OnClick_Pause();
            yield return new WaitWhile(() => hud.IsPause, about: hud);
        }
        finally
        {
            // Put away with the shelf or closed, the exhibit's skills leave no battle in force.
            passive.ValidSkills.Clear();
        }
    }

    [Exhibit]
    private static IEnumerator BattleGameover(Transform stage)
    {
        var view = Templates.Instantiate<BattleGameoverUI>("Battle/Gameover", stage)!;
        view.Init(
        [
            new BattleResult.Tips { message = LocalizeManager.Get("EXHIBIT_BATTLE_TIP_1"), target_type = 1 },
            new BattleResult.Tips { message = LocalizeManager.Get("EXHIBIT_BATTLE_TIP_2"), target_type = 2 },
            new BattleResult.Tips { message = LocalizeManager.Get("EXHIBIT_BATTLE_TIP_3"), target_type = 4 },
        ]);
        yield return new WaitUntil(() => view.isEnd, about: view);
    }

    /// <summary>The first sample stage as the guided battle: its steps explain the gauges, the clock and the first skill.</summary>
    [Exhibit]
    private static void GuidedBattle()
    {
        BattleExhibits.Play(GuidedStage);
        SceneManager.StartRoutineAcrossScenes(GuideOnceOnStage());
    }

    // The guide is switched on once the battle's screen stands, before its loop reaches the opening step.
    private static IEnumerator GuideOnceOnStage()
    {
        while (BattleUI.Instance == null)
        {
            yield return null;
        }

        BattleTutorialController.instance.IsTutorial = true;
    }

    private static BattleUI Open(Transform stage)
    {
        BattleSystem.IsBattleFinish = false;
        ScoreController.player.totalScore = 0;
        ScoreController.enemy.totalScore = 0;
        BattleSystem.stageData.SetData(ResponseCache.MetaGetData?.GetBattleStage(SampleStage));
        // The battle has no header; the shelf's own would cover both gauges.
        stage.Parent?.Find("header")?.SceneObject.SetActive(false);
        // The loader goes with the exhibit when the shelf empties its stage.
        var loader = new SceneObject("Loader");
        loader.Transform.SetParent(stage);
        loader.AddComponent<BattleLoader>();

        var hud = Templates.Instantiate<BattleUI>("Battle/Hud", stage)!;
        // Taps that miss the screen's own controls stay on the stage, as they do in a battle, not on the shelf behind it.
        if (hud.Transform.FindDeep("BareStage")?.GetComponent<RawImage>() is { } bareStage)
        {
            bareStage.RaycastTarget = true;
        }

        hud.Initialize();
        hud.SetStageTitle(BattleSystem.stageData.mainSins);
        // Each exhibit stands in a battle already under way.
        hud.BeginBackPause();
        return hud;
    }

    // The faces that a battle's loading step keeps for its balloons and the pause's headings: the loader of a stage without a battle.
    private static IEnumerator LoadIcons(IEnumerable<int> charaIds)
    {
        foreach (var id in charaIds.Where(id => id > 0).Distinct())
        {
            yield return BattleLoader.LoadCharaIcon(id);
        }
    }

    private static IEnumerable<int> TeamIcons() =>
        (CharacterDataStorage.player.teamData?.sortedChara ?? []).OfType<CardDataManager.CharaCardData>().Select(card => card.master_charaCard?.chara_id ?? 0)
            .Concat((CharacterDataStorage.enemy.teamData?.sortedChara ?? []).OfType<CardDataManager.CharaCardData>().Select(BattlePauseModalUI.EnemyIconId));

    private static IEnumerator WaitTap()
    {
        while (Input.TouchCount > 0)
        {
            yield return null;
        }

        while (!Input.Touches.Any(touch => touch.Phase == TouchPhase.Ended))
        {
            yield return null;
        }
    }
}
