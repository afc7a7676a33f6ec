namespace MIRLAK.Adv.Commands;

/// <summary>Starts a screen effect.</summary>
public sealed class Direction : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story effects", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story effects", Nothing());
}
