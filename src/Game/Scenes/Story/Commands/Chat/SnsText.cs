/*
 * Posts a text as one chat bubble for each page that is not empty, either live through Show or
 * with bRestore. The record keeps the name and the whole text as the script gave them, before
 * names are replaced and pages split.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Common;

namespace MIRLAK.Adv.Commands;

/// <summary>Chat bubbles of a character, or of the player: one for each page of the text.</summary>
public sealed class SnsText : SnsPost
{
    public int charaId;
    public string name = "";
    public string text = "";
    public bool bReaded;

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNextInt(cmd);
        ArgNext(cmd);
        name = ArgNext(cmd);
        text = MessageUtility.ReplaceSpace(ArgNext(cmd));
        bReaded = ArgNextBool(cmd);
        cmdId = cmd.id;
    }

    public IEnumerator ExecuteText(bool bWait, bool bRestore, bool bFirstMessage)
    {
        if (TalkView is not { } talk)
        {
            yield break;
        }

        var shownName = NameOf(name);
        var lines = Adv.Message.SplitMessage(Words(charaId, text)).Where(line => line != "").ToArray();
        // A restore adds the pages from last to first: "A", "B" go in as "B", then "A".
        foreach (var line in bRestore ? lines.Reverse() : lines)
        {
            Log(shownName, line, bRestore);
            yield return talk.AddMessage(talk.CurrentId + 1, charaId, shownName, line, bReaded, bRestore, bFirstMessage);
            // A skip drops the pages that are left, once the current one is in; a restore adds
            // them all.
            if (IsSkipping && !bRestore)
            {
                yield break;
            }

            if (bFirstMessage)
            {
                // The first message goes without a wait after it. Clearing the flag makes the
                // later pages wait as usual.
                bFirstMessage = false;
                continue;
            }

            yield return Wait(bWait, bRestore);
        }
    }

    protected override IEnumerator Show() => ExecuteText(true, false, IsFirstMessage(charaId));

    protected override void Record(ChatData.Data chatData) => chatData.AddMessage(charaId, name, text);
}
