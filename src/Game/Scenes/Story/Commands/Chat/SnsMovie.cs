/*
 * Reads a movie post, then adds it to the open chat room with its thumbnail, logs it and pauses.
 * With bRestore set, ExecuteMovie neither logs nor pauses.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Adv.Commands;

/// <summary>A movie sent in the chat, shown by its thumbnail, which may be sold.</summary>
public sealed class SnsMovie : SnsPost
{
    public int charaId;
    public string name = "";
    public string moviePath = "";
    public int purchaseCost;
    public string checkPoint = "";
    public string thumbnailPath = "";

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNextInt(cmd);
        // Read only to step over an unused slot.
        ArgNext(cmd);
        name = ArgNext(cmd);
        moviePath = ArgNext(cmd);
        purchaseCost = ArgNextInt(cmd);
        // Lands on index 5, the CheckPointSlot, so a new argument can only go after it, as the
        // thumbnail does.
        checkPoint = ArgNext(cmd);
        thumbnailPath = ArgNext(cmd);
        cmdId = cmd.id;
    }

    public IEnumerator ExecuteMovie(bool bWait, bool bRestore, bool bFirstMessage)
    {
        if (TalkView is not { } talk)
        {
            yield break;
        }

        var shownName = NameOf(name);
        Log(shownName, LocalizeManager.Get("ADV_LOG_MOVIE"), bRestore);
        // What is saved for this movie is looked up by scenario and check point together.
        var movie = ScenarioSaveDataManager.GetMovie(main.scenarioCode, checkPoint);
        yield return talk.AddMovie(talk.CurrentId + 1, charaId, shownName, moviePath, purchaseCost, thumbnailPath, movie, bRestore, bFirstMessage);
        yield return Wait(bWait, bRestore);
    }

    protected override IEnumerator Show() => ExecuteMovie(true, false, IsFirstMessage(charaId));

    /// <summary>
    /// Stores the name as the script gives it, not the shown name with language and player name
    /// filled in.
    /// </summary>
    protected override void Record(ChatData.Data chatData) => chatData.AddMovie(charaId, name, moviePath, purchaseCost, thumbnailPath, checkPoint);
}
