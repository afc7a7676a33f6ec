/*
 * Splits a text into lines and posts each as a stage direction with its own log entry and pause.
 * Language and names are resolved only for display, so the chat data keeps the text as read.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Common;

namespace MIRLAK.Adv.Commands;

/// <summary>Stage-direction lines across the chat.</summary>
public sealed class SnsMessage : SnsPost
{
    public string text = "";

    public override void SetCommand(Command cmd)
    {
        text = MessageUtility.ReplaceSpace(ArgNext(cmd));
        cmdId = cmd.id;
    }

    public IEnumerator ExecuteMessage(bool bWait, bool bRestore)
    {
        if (TalkView is not { } talk)
        {
            yield break;
        }

        var lines = Adv.Message.SplitMessage(Adv.Message.ReplaceName(MessageUtility.SplitByLanguage(text))).Where(line => line != "").ToArray();
        // Empty lines were dropped above; a restore adds the rest from last to first.
        foreach (var line in bRestore ? lines.Reverse() : lines)
        {
            Log("", line, bRestore);
            yield return talk.AddStageDirection(talk.CurrentId + 1, line, bRestore);
            // Skipping ends the loop after the line just posted, while Record still stores the
            // whole text.
            if (IsSkipping && !bRestore)
            {
                yield break;
            }

            yield return Wait(bWait, bRestore);
        }
    }

    protected override IEnumerator Show() => ExecuteMessage(true, false);

    protected override void Record(ChatData.Data chatData) => chatData.AddStageDirection(text);
}
