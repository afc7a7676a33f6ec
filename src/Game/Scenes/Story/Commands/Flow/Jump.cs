namespace MIRLAK.Adv.Commands;

/// <summary>Goes on after the nearest label of a name.</summary>
public sealed class Jump : InstantCommand
{
    public override void SetCommand(Command cmd) => main.script?.JumpByLabel(ArgNext(cmd), CommandList.kCommandName_Label, 0);
}
