/*
 * Shows one character's line in the message window. SetCommand reads the speaker's id and face
 * motion first, lets ReadLine take its arguments after them, then looks the speaker up in
 * chapterData. ShowSpeakers loads that character, sets its motions and fades it in; with no record
 * or no character manager it shows nobody.
 */
using static MIRLAK.Adv.CommandList;

namespace MIRLAK.Adv.Commands;

/// <summary>A line of a character in the message window.</summary>
public sealed class Text : StageLine
{
    private string id = "";
    private string faceMotionId = "";
    private Data.Character.Data? charaData;

    protected override string[] Speakers => [id];

    protected override int? Caller => charaData?.charaNo;

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        faceMotionId = ArgNext(cmd);
        ReadLine(cmd);
        charaData = chapterData.character.Get(id);
    }

    protected override IEnumerator ShowSpeakers()
    {
        if (charaData is not { } record || characterManager == null)
        {
            yield break;
        }

        yield return characterManager.Load(id, record, main.routineHost);
        // The play may have been aborted during the load, so this is checked before the record or
        // the stage is touched.
        if (main.IsCommandAbort)
        {
            yield break;
        }

        // The new face is written to the chapter's record, so a later line with an empty face
        // motion keeps it.
        record.faceMotionName = faceMotionId != "" ? faceMotionId : record.faceMotionName;
        characterManager.PlayMotion(id, record.faceMotionName, record.gestureMotionName, record.postureMotionName, record.arm);
        yield return characterManager.On(id, record, main.routineHost, Character.FadeTime);
    }

    protected override void SetFrame() => main.Message.SetFrameType(frameType, charaData?.displayPos ?? CharaDisplayPos.Invalid);

    protected override IEnumerator? Accompany() =>
        main.script?.NextCommand is { commandName: kCommandName_CharaEffect } effect ? main.ExecuteCommand(effect, true, true) : null;

    /// <summary>
    /// The window stays open when a select comes next or when the same speaker's next Text follows.
    /// </summary>
    protected override bool ClosesWindow(bool bNextSelect) => !bNextSelect && !IsFollowedBySameSpeaker(kCommandName_Text, id);
}
