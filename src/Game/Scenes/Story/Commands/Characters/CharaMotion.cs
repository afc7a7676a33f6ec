/*
 * Splits one argument, written as face/gesture/posture/arm, into four motions, records them, and
 * plays them unless a text command comes next.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Plays face, gesture, posture and arm motions.</summary>
public sealed class CharaMotion : CharaCommand
{
    private (string Face, string Gesture, string Posture, string Arm) motion;

    public override void SetCommand(Command cmd)
    {
        base.SetCommand(cmd);
        var set = ArgNext(cmd);
        motion = (set.GetSplitString('/', 0), set.GetSplitString('/', 1), set.GetSplitString('/', 2), set.GetSplitString('/', 3));
        // Recorded before Act runs, so a text command that follows finds the motions there. All
        // four fields are overwritten, whereas CharacterManager.PlayMotion keeps old values for
        // empty parts.
        if (characterManager != null && Record is { } record)
        {
            (record.faceMotionName, record.gestureMotionName, record.postureMotionName, record.arm) = motion;
        }
    }

    protected override IEnumerator? Act(CharacterManager stage)
    {
        // A line plays its speaker's recorded motion itself.
        if (main.script?.NextCommand?.commandName != CommandList.kCommandName_Text)
        {
            stage.PlayMotion(id, motion.Face, motion.Gesture, motion.Posture, motion.Arm);
        }

        return null;
    }
}
