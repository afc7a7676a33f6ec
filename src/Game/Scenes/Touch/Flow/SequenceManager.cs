/*
 * Fills the step table with one factory per SequenceType value except INVALID, then starts at
 * BEGIN with no option. The table has to be filled before that start, and a new step needs both an
 * enum value and an entry here. Each factory call makes a fresh step object.
 */
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>Runs the steps of a visit.</summary>
public sealed class SequenceManager : SequenceManagerBase<SceneTouch>
{
    public override void Start(SceneTouch scene)
    {
        seqs[(int)SequenceType.BEGIN] = () => new BeginSequence();
        seqs[(int)SequenceType.INTRO] = () => new IntroSequence();
        seqs[(int)SequenceType.INTRO_SKIP] = () => new IntroSkipSequence();
        seqs[(int)SequenceType.MAIN] = () => new MainSequence();
        seqs[(int)SequenceType.REACTION] = () => new ReactionSequence();
        seqs[(int)SequenceType.RETURN_PRESENT] = () => new ReturnPresentSequence();
        seqs[(int)SequenceType.RESULT] = () => new ResultSequence();
        seqs[(int)SequenceType.END_REACTION] = () => new EndReactionSequence();
        seqs[(int)SequenceType.END] = () => new EndSequence();
        Start(scene, (int)SequenceType.BEGIN, null);
    }
}
