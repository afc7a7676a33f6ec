namespace MIRLAK.Adv.Commands;

/// <summary>Shows a picture still.</summary>
public sealed class IstillOn : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story stills", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story stills", Nothing());
}
