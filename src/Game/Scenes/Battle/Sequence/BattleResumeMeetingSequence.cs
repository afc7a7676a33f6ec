/*
 * Rebuilds just enough of the battle's stage to stand behind a touch scene, then leaves the rest
 * to the helpers of BattleMeetingSequence. UpdateEnter hides the battle's own display, loads one
 * stage picture and opens the touch scene; UpdateMain waits for that scene to close and moves on
 * to BattleToScene.
 */
using MIRLAK.Common.Loading;
using MIRLAK.SceneBattle.Loader;
using MIRLAK.SceneBattle.UI;

namespace MIRLAK.SceneBattle.Sequence;

/// <summary>Picks up a meeting that an earlier battle left open: the battle's stage behind the touch scene, and nothing of the battle.</summary>
public sealed class BattleResumeMeetingSequence(SceneBattle mainScene) : IBattleSequence
{
    public SceneBattle mainScene { get; } = mainScene;

    public IEnumerator UpdateEnter()
    {
        if (BattleUI.Instance is { } hud)
        {
            hud.SetActiveBattleUI(false);
            hud.SetActivePlayerCharacters(false);
            hud.SetActiveEnemyCharacters(false);
        }

        // Must come first: the stage row and StageSins below both read what this stores.
        yield return BattleSettingSequence.SettingStageInfo();
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: false);
        if (BattleSystem.stageData.stage is { } stage && BattleSettingSequence.StageSins() is { } sins)
        {
            var boss = stage.is_boss == 1 ? 1 : 0;
            // A boss stage shows the last listed id, so [2, 5, 7] gives 7; otherwise, or with an
            // empty list, the main one is used.
            var shown = boss == 1 && sins.Length > 0 ? sins[^1] : BattleSystem.stageData.mainSins;
            yield return BattleLoader.LoadStage([shown], boss);
            BattleSystem.SetStageModel(shown);
            BattleSystem.SetStageCurtain(shown, boss);
            BattleSystem.SetStageTitle(shown);
        }

        yield return BattleMeetingSequence.OpenTouchScene(mainScene);
    }

    public IEnumerator UpdateMain() => BattleMeetingSequence.WaitTouchScene(mainScene);

    public IEnumerator UpdateLeave()
    {
        yield break;
    }
}
