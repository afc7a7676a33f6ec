namespace MIRLAK.Adv.Commands;

/// <summary>Ends the call.</summary>
public sealed class PhoneEnd : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Calls", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Calls", Nothing());
}
