/*
 * Turns a depth number into a Z of -2 per step, so 3 gives -6, and both records it for later loads
 * and applies it when run.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Sets a character's depth.</summary>
public sealed class SetCharaDepth : CharaCommand
{
    private const float DepthStep = -2;

    private float z;

    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        GetOrCreateRecord().posZ = z = ArgNextInt(cmd) * DepthStep;
    }

    protected override IEnumerator? Act(CharacterManager stage)
    {
        stage.SetPosZ(id, z);
        return null;
    }
}
