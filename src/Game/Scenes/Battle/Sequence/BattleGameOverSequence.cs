/*
 * Runs the game-over screen to its end inside UpdateMain: the opening animation plays out, pending
 * sales are shown over it, and only when the screen reports itself finished does the scene move on
 * to BattleToScene.
 */
namespace MIRLAK.SceneBattle.Sequence;

/// <summary>A lost battle's game-over screen with its tips, and the sales the end brought; then the way back.</summary>
public sealed class BattleGameOverSequence(SceneBattle mainScene) : IBattleSequence
{
    public SceneBattle mainScene { get; } = mainScene;

    public IEnumerator UpdateEnter()
    {
        yield break;
    }

    public IEnumerator UpdateMain()
    {
        GameoverSystem.DoProcess();
        while (GameoverSystem.IsPlayingAnim)
        {
            yield return null;
        }

        // Null and an empty list both skip this; the reset afterwards leaves an empty list, so the
        // same sales are not offered twice.
        if (SceneBattle.Option.guerillaSales is { Length: > 0 } sales)
        {
            yield return Sale.GuerillaSaleController.Execute(sales);
            SceneBattle.Option.ResetGuerillaSales();
        }

        while (!GameoverSystem.IsFinished)
        {
            yield return null;
        }

        mainScene.NextSequence(SceneBattle.BattleState.BattleToScene);
    }

    public IEnumerator UpdateLeave()
    {
        yield break;
    }
}
