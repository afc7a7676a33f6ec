namespace MIRLAK.Adv.Commands;

/// <summary>Hides the animated still.</summary>
public sealed class StillOff : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story stills", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story stills", Nothing());
}
