namespace MIRLAK.Adv.Commands;

/// <summary>Adds an alternative to the test before it.</summary>
public sealed class IfOr : TestCommand
{
    public override void SetCommand(Command cmd)
    {
        AddTest(cmd);
        if (main.script?.PrevCommand?.commandName is CommandList.kCommandName_If or CommandList.kCommandName_IfOr)
        {
            EvaluateIfLast();
        }
    }
}
