namespace MIRLAK.Adv.Commands;

/// <summary>A condition, such as a price, on the next choice.</summary>
public sealed class SelCondition : InstantCommand
{
    public override void SetCommand(Command cmd) => main.SelectManager.AddSelectCondition(ArgNext(cmd), ArgNextInt(cmd), ArgNextBool(cmd));
}
