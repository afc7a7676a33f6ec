namespace MIRLAK.Adv.Commands;

/// <summary>Reached from the true branch, goes to the end of the condition.</summary>
public sealed class Else : InstantCommand
{
    public override void SetCommand(Command cmd) => main.script?.JumpById(cmd.jumpId);
}
