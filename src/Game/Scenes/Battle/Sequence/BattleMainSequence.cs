namespace MIRLAK.SceneBattle.Sequence;

/// <summary>Waits for the battle to finish, for the last skill to end and for the score gauges to settle.</summary>
public sealed class BattleMainSequence(SceneBattle mainScene) : IBattleSequence
{
    public SceneBattle mainScene { get; } = mainScene;

    public IEnumerator UpdateEnter()
    {
        yield break;
    }

    public IEnumerator UpdateMain()
    {
        // A battle whose turns have stopped without an end, as one thrown out of, ends here rather than keep the stage for ever.
        while (!BattleSystem.IsBattleFinish && BattleSystem.IsProcessRunning)
        {
            yield return null;
        }

        while (ActiveSkillController.instance.isUseSkill)
        {
            yield return null;
        }

        while (BattleSystem.IsWinWait)
        {
            yield return null;
        }

        mainScene.NextSequence(SceneBattle.BattleState.BattleEnd);
    }

    public IEnumerator UpdateLeave()
    {
        yield break;
    }
}
