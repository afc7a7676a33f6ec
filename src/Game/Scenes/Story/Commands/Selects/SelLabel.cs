namespace MIRLAK.Adv.Commands;

/// <summary>The start of a branch. Reached from the branch before, it goes to where the branches meet.</summary>
public sealed class SelLabel : InstantCommand
{
    public override void SetCommand(Command cmd)
    {
        if (main.script is { } script && script.JumpById(cmd.jumpId))
        {
            script.Progress--;
        }
    }
}
