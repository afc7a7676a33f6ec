namespace MIRLAK.Adv.Commands;

/// <summary>Waits for a screen effect.</summary>
public sealed class WaitDirection : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story effects", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story effects", Nothing());
}
