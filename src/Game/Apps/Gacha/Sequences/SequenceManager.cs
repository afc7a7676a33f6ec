using MIRLAK.Util.Sequence;
namespace MIRLAK.SceneGacha.Sequence;

/// <summary>Runs the gacha app's steps. The two steps of the draw lesson are there only when the lesson is due as the app opens.</summary>
public sealed class SequenceManager : SequenceManagerBase<SceneGacha>
{
    public override void Start(SceneGacha scene)
    {
        seqs[(int)Sequence.Setting] = () => new GachaSettingSequence();
        seqs[(int)Sequence.Main] = () => new GachaMainSequence();
        seqs[(int)Sequence.Direction] = () => new GachaDirectionSequence();
        seqs[(int)Sequence.Result] = () => new GachaResultSequence();
        if (SceneGacha.IsTutorial)
        {
            seqs[(int)Sequence.TutorialMain] = () => new GachaTutorialMainSequence();
            seqs[(int)Sequence.TutorialResult] = () => new GachaTutorialResultSequence();
        }

        Start(scene, (int)Sequence.Setting, null);
    }
}
