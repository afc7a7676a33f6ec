/*
 * Posts a bubble for a voice message id, and logs a localized label in place of any words. Show
 * posts it live, and ExecuteVoiceMsg can also be run with bRestore. Unlike a sticker or a text, it
 * adds no wait of its own after the bubble.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Localize;

namespace MIRLAK.Adv.Commands;

/// <summary>A voice message, played from its bubble with its subtitles.</summary>
public sealed class SnsVoiceMsg : SnsPost
{
    public int charaId;
    public string charaName = "";
    public string voiceMsgId = "";

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNextInt(cmd);
        // Steps past the unused second slot, so that charaName comes from the third.
        ArgNext(cmd);
        charaName = ArgNext(cmd);
        voiceMsgId = ArgNext(cmd);
        cmdId = cmd.id;
    }

    public IEnumerator ExecuteVoiceMsg(bool bRestore, bool bFirstMessage)
    {
        if (TalkView is not { } talk)
        {
            yield break;
        }

        var shownName = NameOf(charaName);
        Log(shownName, LocalizeManager.Get("ADV_LOG_VOICEMSG"), bRestore);
        yield return talk.AddVoiceMessage(talk.CurrentId + 1, charaId, shownName, voiceMsgId, bRestore, bFirstMessage);
    }

    protected override IEnumerator Show() => ExecuteVoiceMsg(false, IsFirstMessage(charaId));

    protected override void Record(ChatData.Data chatData) => chatData.AddVoiceMessage(charaId, charaName, voiceMsgId);
}
