/*
 * Posts a sticker bubble and records it in the chat data under the name the script gave, not the
 * shown one. Show posts it live and waits after it, while ExecuteStamp can also be run with
 * bRestore. Without a talk view nothing is posted or logged.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Localize;

namespace MIRLAK.Adv.Commands;

/// <summary>A sticker sent in the chat.</summary>
public sealed class SnsStamp : SnsPost
{
    public int charaId;
    public string name = "";
    public string image = "";

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNextInt(cmd);
        // Steps past the second slot, whose value is not used, so that name and image come from
        // the third and fourth.
        ArgNext(cmd);
        name = ArgNext(cmd);
        image = ArgNext(cmd);
        cmdId = cmd.id;
    }

    public IEnumerator ExecuteStamp(bool bWait, bool bRestore, bool bFirstMessage)
    {
        if (TalkView is not { } talk)
        {
            yield break;
        }

        var shownName = NameOf(name);
        Log(shownName, LocalizeManager.Get("ADV_LOG_STAMP"), bRestore);
        yield return talk.AddStamp(talk.CurrentId + 1, charaId, shownName, image, bRestore, bFirstMessage);
        yield return Wait(bWait, bRestore);
    }

    protected override IEnumerator Show() => ExecuteStamp(true, false, IsFirstMessage(charaId));

    protected override void Record(ChatData.Data chatData) => chatData.AddStamp(charaId, name, image);
}
