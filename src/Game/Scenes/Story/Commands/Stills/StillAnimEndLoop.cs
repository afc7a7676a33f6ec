namespace MIRLAK.Adv.Commands;

/// <summary>Ends a looping still animation.</summary>
public sealed class StillAnimEndLoop : StillAnim
{
    public override void SetCommand(Command cmd) => animation = "";
}
