namespace MIRLAK.Adv.Commands;

/// <summary>A command with a name but no behaviour. It refuses to be set up, and the player goes on after it.</summary>
public abstract class ReservedCommand : InstantCommand
{
    public sealed override void SetCommand(Command cmd) => throw new NotImplementedException($"{cmd.commandName} is not implemented.");
}
