namespace MIRLAK.Adv.Commands;

/// <summary>Stops music.</summary>
public sealed class StopBgm : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story sound", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story sound", Nothing());
}
