namespace MIRLAK.Adv.Commands;

/// <summary>Plays another script and comes back.</summary>
public sealed class ExecScript : Base
{
    private string scenarioCode = "";

    public override void SetCommand(Command cmd) => scenarioCode = ArgNext(cmd);

    public override IEnumerator Exec()
    {
        // Started, not nested: a skip stops this command, and the sub-script still has its own end to report.
        yield return main.routineHost.StartRoutine(main.PlaySubscript(scenarioCode));
    }
}
