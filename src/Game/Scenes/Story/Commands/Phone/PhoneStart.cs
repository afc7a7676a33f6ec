namespace MIRLAK.Adv.Commands;

/// <summary>Starts a phone call.</summary>
public sealed class PhoneStart : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Calls", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Calls", Nothing());
}
