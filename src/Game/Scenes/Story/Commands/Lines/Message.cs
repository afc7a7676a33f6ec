/*
 * Speaks a narration line. The window closes after it if disableTime is above 0, and otherwise
 * stays open before a choice or the same speaker's next line.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>A narration line in the message window.</summary>
public sealed class Message : LineCommand
{
    private const int UnreadSlots = 2;

    private string nameOrig = "";

    public override void SetCommand(Command cmd)
    {
        ReadNameAndLine(cmd);
        // Kept because Prepare rewrites name, while the check for the same speaker needs the
        // script's own.
        nameOrig = name;
        disableTime = ArgNextFloat(cmd);
        argIndex += UnreadSlots;
        voiceId = ArgNextId(cmd);
    }

    protected override bool ClosesWindow(bool bNextSelect) =>
        disableTime > 0 || (!bNextSelect && !IsFollowedBySameSpeaker(CommandList.kCommandName_Message, nameOrig));
}
