/*
 * Opens a select of the type that the subclass passes in. SetCommand only stores the arguments;
 * Exec hands them to SelectManager.InitSelect, which must happen before the following choices add
 * themselves.
 */
using MIRLAK.Adv.Data;

namespace MIRLAK.Adv.Commands;

/// <summary>Opens a select, to which the following commands add their choices.</summary>
public abstract class StartSelect(Select.Info.SelectType type) : Base
{
    private bool needAll;
    private bool tutorialSkip;
    private int choiceNumber;

    public override void SetCommand(Command cmd)
    {
        needAll = ArgNextBool(cmd);
        tutorialSkip = ArgNextBool(cmd);
        choiceNumber = cmd.choiceNumber;
    }

    public override IEnumerator Exec()
    {
        main.SelectManager.InitSelect(type, choiceNumber, 0, "", needAll, tutorialSkip);
        yield break;
    }

    public override IEnumerator ExecForChatLog(ChatData.Data chatData)
    {
        // Exec is an iterator and reads needAll only when it is run, so the value set here is the
        // one that reaches InitSelect.
        needAll = false;
        return Exec();
    }
}
