namespace MIRLAK.Adv.Commands;

/// <summary>Shows a part-time job's background when the play is for that job.</summary>
public sealed class JobBg : BgCommand
{
    private string jobCode = "";

    public override void SetCommand(Command cmd)
    {
        jobCode = ArgNext(cmd);
        bgId = ArgNext(cmd);
    }

    public override IEnumerator Exec()
    {
        if (Setting.JobCode == jobCode)
        {
            yield return ClearStage();
            yield return Show(0);
        }
    }
}
