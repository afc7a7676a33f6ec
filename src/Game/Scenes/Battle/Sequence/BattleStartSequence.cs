/*
 * Opens the battle in two steps: UpdateEnter plays the stage-in, then UpdateMain settles or boots
 * the battle and hands over to BattleMain. Without a BattleUI, UpdateEnter stops after PlayWait,
 * with no voice or stage-in, yet UpdateMain can still start the battle.
 */
using MIRLAK.SceneBattle.UI;

namespace MIRLAK.SceneBattle.Sequence;

/// <summary>The stage comes in with a voice of the team, and the battle boots; a cut battle is settled at once.</summary>
public sealed class BattleStartSequence(SceneBattle mainScene) : IBattleSequence
{
    private const int StartVoice = 0;

    public SceneBattle mainScene { get; } = mainScene;

    public IEnumerator UpdateEnter()
    {
        BattleSystem.PlayWait();
        if (BattleUI.Instance is not { } hud)
        {
            yield break;
        }

        if (!SceneBattle.Option.IsBattleCut)
        {
            BattleSoundSystem.PlayVoice(StartVoice, CharacterDataStorage.player.GetRandCharaId(), 0, true);
        }

        yield return hud.PlayStageIn(SceneBattle.Option.IsBattleCut);
    }

    public IEnumerator UpdateMain()
    {
        BattleUI.Instance?.BeginBackPause();
        if (SceneBattle.Option.IsBattleCut)
        {
            BattleSystem.CutBattle();
        }
        else
        {
            BattleSystem.BootBattle();
        }

        mainScene.NextSequence(SceneBattle.BattleState.BattleMain);
        // With no yield return in the body, this statement is what makes the method an iterator.
        yield break;
    }

    public IEnumerator UpdateLeave()
    {
        yield break;
    }
}
