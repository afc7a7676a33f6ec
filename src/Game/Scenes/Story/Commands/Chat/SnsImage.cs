/*
 * Reads a picture post, then adds it to the open chat room, logs it and pauses. With bRestore set,
 * ExecuteImage neither logs nor pauses.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Adv.Commands;

/// <summary>A picture sent in the chat, which may be sold.</summary>
public sealed class SnsImage : SnsPost
{
    public int charaId;
    public string name = "";
    public string image = "";
    public int purchaseCost;
    public string checkPoint = "";

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNextInt(cmd);
        // This slot is not used, but must be read to keep the later ones in step.
        ArgNext(cmd);
        name = ArgNext(cmd);
        image = ArgNext(cmd);
        purchaseCost = ArgNextInt(cmd);
        // The sixth read, so index 5, which has to match CheckPointSlot.
        checkPoint = ArgNext(cmd);
        cmdId = cmd.id;
    }

    public IEnumerator ExecuteImage(bool bWait, bool bRestore, bool bFirstMessage)
    {
        if (TalkView is not { } talk)
        {
            // Without a room nothing is shown or logged, yet SnsPost.Exec still records the post
            // if there is chat data.
            yield break;
        }

        var shownName = NameOf(name);
        Log(shownName, LocalizeManager.Get("ADV_LOG_IMAGE"), bRestore);
        var photo = ScenarioSaveDataManager.GetPhoto(main.scenarioCode, checkPoint);
        yield return talk.AddImage(talk.CurrentId + 1, charaId, shownName, image, purchaseCost, photo, bRestore, bFirstMessage);
        yield return Wait(bWait, bRestore);
    }

    protected override IEnumerator Show() => ExecuteImage(true, false, IsFirstMessage(charaId));

    protected override void Record(ChatData.Data chatData) => chatData.AddImage(charaId, name, image, purchaseCost, checkPoint);
}
