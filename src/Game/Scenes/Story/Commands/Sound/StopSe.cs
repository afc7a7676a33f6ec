namespace MIRLAK.Adv.Commands;

/// <summary>Stops a sound effect.</summary>
public sealed class StopSe : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story sound", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story sound", Nothing());
}
