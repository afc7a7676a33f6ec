namespace MIRLAK.Adv.Commands;

/// <summary>Ends a select, or goes back to its start while choices that must be taken are left.</summary>
public sealed class EndSel : InstantCommand
{
    public override void SetCommand(Command cmd)
    {
        if (main.script is { } script && !main.SelectManager.IsAllSelected)
        {
            script.JumpByChoiceNumber(cmd.choiceNumber);
            script.Progress--;
        }
    }
}
