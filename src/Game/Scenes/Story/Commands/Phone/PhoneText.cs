namespace MIRLAK.Adv.Commands;

/// <summary>A line of the call.</summary>
public sealed class PhoneText : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Calls", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Calls", Nothing());
}
