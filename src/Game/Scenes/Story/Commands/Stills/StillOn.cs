namespace MIRLAK.Adv.Commands;

/// <summary>Shows an animated still.</summary>
public sealed class StillOn : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story stills", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story stills", Nothing());
}
