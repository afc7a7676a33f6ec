/*
 * Speaks a line over a still, moving the lips of the still's character from the start of each
 * page. The speaker's id decides both whose call name for the player is used and whether the
 * window stays open for the next line.
 */
using System.Globalization;
using MIRLAK.Util.Still;

namespace MIRLAK.Adv.Commands;

/// <summary>A line spoken over a still.</summary>
public sealed class StillText : LineCommand
{
    private string id = "";
    private int charaNo;
    private bool bLip;

    protected override int? Caller => charaNo;

    protected override bool ShowsThoughts => false;

    /// <summary>
    /// Looked up at each use, so it is null when bLip is off or no moving still is there at that
    /// moment.
    /// </summary>
    private RigView? Lips => bLip ? Setting.moveStill?.StillChara : null;

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        bLip = ArgNextBool(cmd);
        ReadNameAndLine(cmd);
        argIndex++;
        voiceId = ArgNextId(cmd);
        // The chapter's character comes first, then the id read as a number: an unlisted "12"
        // gives 12, and an unlisted name gives 0.
        charaNo = chapterData.character.Get(id)?.charaNo ?? (int.TryParse(id, CultureInfo.InvariantCulture, out var number) ? number : 0);
    }

    protected override bool ClosesWindow(bool bNextSelect) => !bNextSelect && !IsFollowedBySameSpeaker(CommandList.kCommandName_StillText, id);

    protected override void OnPageStart()
    {
        if (Lips is { } still)
        {
            StillUtil.SetAnimation(still, StillUtil.AnimationKind.Lip, true);
            main.StartStillLipCheck(still, voiceId);
        }
    }

    protected override void OnPageFinish()
    {
        if (Lips != null)
        {
            main.SetStillTextFinish();
        }
    }
}
