/*
 * Holds what text and stamp choices have in common. Each choice registers itself with
 * main.SelectManager in SetCommand, so the StartSelect command before it must already have run
 * InitSelect. Exec does nothing until the last choice of the block, which runs the select for all
 * of them and then AfterSelect. Subclasses only decide where the content goes and what follows the
 * select.
 */
using MIRLAK.Adv.Data;
using static MIRLAK.Adv.CommandList;

namespace MIRLAK.Adv.Commands;

/// <summary>A choice. The last one of a block shows the select.</summary>
public abstract class ChoiceCommand : Base, ISelect
{
    private string commandName = "";

    public int CommandId { get; private set; }

    public string Label { get; private set; } = "";

    public string Text { get; protected set; } = "";

    public string GeneralImageId { get; protected set; } = "";

    public int Time => 0;

    public Select.TimeSelectBehaviour Behaviour => Select.TimeSelectBehaviour.Invalid;

    public string CheckPoint { get; private set; } = "";

    /// <summary>
    /// Conditions and branches may stand between choices, so they don't end the block: in SelText,
    /// SelCondition, SelText, SelLabel only the second SelText is last. With no next command the
    /// result is false.
    /// </summary>
    private bool IsLastChoice => main.script?.NextCommand?.commandName is { } next
        && next != commandName
        && next is not (kCommandName_SelCondition or kCommandName_If or kCommandName_Else or kCommandName_Endif);

    public sealed override void SetCommand(Command cmd)
    {
        commandName = cmd.commandName;
        CommandId = cmd.id;
        Label = ArgNext(cmd);
        SetContent(ArgNext(cmd));
        CheckPoint = cmd.Arg(CheckPointSlot);
        // Registered last, when the label, content and checkpoint are filled in.
        main.SelectManager.AddCurrentSelect(this);
    }

    public sealed override IEnumerator Exec()
    {
        if (IsLastChoice)
        {
            yield return main.routineHost.StartRoutine(main.SelectManager.ExecuteSelect(main));
            yield return AfterSelect();
        }
    }

    public sealed override IEnumerator ExecForChatLog(ChatData.Data chatData) =>
        IsLastChoice ? main.SelectManager.ExecuteSelectForChatLog(main, chatData) : Nothing();

    protected abstract void SetContent(string content);

    protected virtual IEnumerator AfterSelect() => Nothing();
}
