/*
 * Records the face if the character has a record, then plays it with the other motions empty,
 * which leaves their recorded values alone.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Plays a face motion.</summary>
public sealed class CharaFace : CharaCommand
{
    private string face = "";

    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        face = ArgNext(cmd);
        Record?.faceMotionName = face;
    }

    protected override IEnumerator? Act(CharacterManager stage)
    {
        stage.PlayMotion(id, face, "", "", "");
        return null;
    }
}
