/*
 * Fills the top screen, then moves on to TutorialMain or Main without waiting a frame.
 */
using EngineUtil;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneGacha.Sequence;

/// <summary>Sets the top screen up from the gacha list, then waits on it, or begins the draw lesson.</summary>
public sealed class GachaSettingSequence : SequenceBase<SceneGacha>
{
    public override IEnumerator Execute()
    {
        if (scene.TopView is { } top)
        {
            top.GachaView?.Header = scene.Header;
            top.Init(SceneGacha.option.initGachaId);
            top.OnPickup = scene.OpenPickupModal;
            // Reset only after Init has been given the id, so a requested gacha is used once.
            SceneGacha.option.initGachaId = -1;
            // Exit leaves this set, so steps can still be changed through it while Main runs.
            SceneGacha.Call_NextSequence = NextSequence;
        }

        if (SceneGacha.IsTutorial)
        {
            // Input stays off until GachaTutorialMainSequence turns it on again after the intro.
            EventSystemInstance.Enabled = false;
            NextSeq((int)Sequence.TutorialMain);
        }
        else
        {
            NextSeq((int)Sequence.Main);
        }

        yield break;
    }

    public override void Exit()
    {
    }

    private void NextSequence(int seq, SequenceOptionBase? option) => NextSeq(seq, option);
}
