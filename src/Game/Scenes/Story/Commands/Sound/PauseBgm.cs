namespace MIRLAK.Adv.Commands;

/// <summary>Pauses music.</summary>
public sealed class PauseBgm : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story sound", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story sound", Nothing());
}
