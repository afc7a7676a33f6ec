/*
 * Collects the tests of If and IfOr in main.Condition, which is run at the last of them.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>One test of a condition.</summary>
public abstract class TestCommand : InstantCommand
{
    protected void AddTest(Command cmd)
    {
        var currentNum = chapterData.parameter.Get(Data.Parameter.CodeOf(ArgNext(cmd)));
        main.Condition.Add(currentNum, (IfCondition)ArgNextInt(cmd), ArgNextInt(cmd));
    }

    protected void EvaluateIfLast()
    {
        // In a row of If, IfOr, IfOr only the third passes, as the others have an IfOr next.
        if (main.script?.NextCommand is { commandName: not CommandList.kCommandName_IfOr })
        {
            main.Condition.Execute(main.script);
        }
    }
}
