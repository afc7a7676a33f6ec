/*
 * Registers the factory of the main step and starts that step at once for the scene it is given.
 */
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneLoginBonus.Sequence;

/// <summary>Runs the login-bonus scene's one step.</summary>
public sealed class SequenceManager : SequenceManagerBase<SceneLoginBonus>
{
    public override void Start(SceneLoginBonus scene)
    {
        seqs[(int)Sequence.Main] = () => new LoginBonusMainSequence();
        Start(scene, (int)Sequence.Main, null);
    }
}
