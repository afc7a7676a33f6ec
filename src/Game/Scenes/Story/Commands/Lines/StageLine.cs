namespace MIRLAK.Adv.Commands;

/// <summary>A line of characters who stand on the stage and move their lips.</summary>
public abstract class StageLine : LineCommand
{
    private bool bLip;

    protected abstract string[] Speakers { get; }

    /// <summary>Reads the slots from the third on.</summary>
    protected void ReadLine(Command cmd)
    {
        ReadNameAndLine(cmd);
        frameType = (FrameType)ArgNextInt(cmd);
        voiceId = ArgNextId(cmd);
        bLip = ArgNextBool(cmd, true) && frameType != FrameType.Psychological;
    }

    protected override void OnPageStart()
    {
        foreach (var id in Speakers)
        {
            if (bLip)
            {
                characterManager?.StartAutoLipSync(id, voiceId);
            }
            else
            {
                characterManager?.SetLipSync(id, false);
            }
        }
    }

    protected override void OnPageFinish() => Array.ForEach(Speakers, id => characterManager?.MessageFinished(id));
}
