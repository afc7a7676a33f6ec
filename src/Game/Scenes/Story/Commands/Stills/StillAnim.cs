namespace MIRLAK.Adv.Commands;

/// <summary>Plays an animation of the still.</summary>
public sealed class StillAnim : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story stills", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story stills", Nothing());
}
