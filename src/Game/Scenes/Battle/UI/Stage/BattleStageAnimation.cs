/*
 * Runs the stage's opening, change and closing clips as routines that a caller waits on, each
 * lasting until the clip player stops. The work that belongs in the middle of a clip is handed out
 * through OnStageChange and OnBoostAct, which run when StageChangeEvent and BoostAnim are called,
 * so they must be set before the clip gets there. The remaining public methods each play one
 * sound.
 */
using MIRLAK.Data;
using MIRLAK.Util.Sound;
using TOLBAR.SE;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The curtain and panels that open the stage, change it between a boss's sins and close it.</summary>
public class BattleStageAnimation : BehaviourBase
{
    public const string StageInAnim = "Stage_In";
    public const string StageOutAnim = "Stage_Out";
    public const string StageChangeAnim = "Stage_Change";
    public const string StageInBoostAnim = "Stage_In_Boost";

    [Bound] private ClipPlayer? anim;

    public Action? OnStageChange { get; set; }

    public Action? OnBoostAct { get; set; }

    /// <summary>A cut battle (<paramref name="bImmediate"/>) ends the clip at once, on its last pose.</summary>
    public IEnumerator PlayStageIn(bool bImmediate)
    {
        if (anim is null)
        {
            yield break;
        }

        // The boost clip needs both the new logic and a boosted player team; missing team data
        // counts as not boosted.
        var clip = TeamDataManager.isNewLogic && IsPlayerTeamBoosted() ? StageInBoostAnim : StageInAnim;
        anim.Play(clip);
        if (bImmediate && anim[clip] is { } state)
        {
            // The time is set after Play, so the clip has started and jumps to its end; the loop
            // below still waits for the player to stop. If the clip has no state, it runs at full
            // length.
            state.Time = state.Length;
        }

        while (anim.IsPlaying)
        {
            yield return null;
        }
    }

    public IEnumerator PlayStageOut() => Play(StageOutAnim);

    public IEnumerator PlayStageChange() => Play(StageChangeAnim);

    public void StageChangeEvent() => OnStageChange?.Invoke();

    public void BoostAnim() => OnBoostAct?.Invoke();

    public void PlayStartSE() => BattleSoundSystem.PlaySE(BattleSystem.stageData.isBoss ? SE.battle004 : SE.battle003, false);

    public void PlayCurtainOpenSE() => SePlayer.PlaySE(SeId.CurtainOpen);

    public void PlayCurtainCloseSE() => SePlayer.PlaySE(SeId.CurtainClose);

    public void PlayStagePanelChangeSE() => SePlayer.PlaySE(SeId.StagePanelChange);

    protected override void OnDestroy()
    {
        // Lets go of the callbacks, so this component no longer keeps their owners reachable.
        OnStageChange = null;
        OnBoostAct = null;
        base.OnDestroy();
    }

    private static bool IsPlayerTeamBoosted() => CharacterDataStorage.instance(true)?.teamData?.isBoost == true;

    private IEnumerator Play(string clip)
    {
        if (anim is null)
        {
            yield break;
        }

        anim.Play(clip);
        while (anim.IsPlaying)
        {
            yield return null;
        }
    }
}
