namespace MIRLAK.Adv.Commands;

/// <summary>A command whose name is reserved in the script format but which has no behaviour. The story goes on after it.</summary>
public abstract class ReservedCommand : InstantCommand
{
    public sealed override void SetCommand(Command cmd) => Log.Warning($"The story command {cmd.commandName} is reserved, and does nothing.");
}
