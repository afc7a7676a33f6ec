namespace MIRLAK.Adv.Commands;

/// <summary>Ends a looping still animation.</summary>
public sealed class StillAnimEndLoop : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story stills", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story stills", Nothing());
}
