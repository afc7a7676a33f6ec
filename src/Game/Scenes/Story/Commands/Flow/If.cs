namespace MIRLAK.Adv.Commands;

/// <summary>Starts a condition with the test of a parameter.</summary>
public sealed class If : TestCommand
{
    public override void SetCommand(Command cmd)
    {
        main.Condition.Init(cmd.jumpId);
        AddTest(cmd);
        EvaluateIfLast();
    }
}
