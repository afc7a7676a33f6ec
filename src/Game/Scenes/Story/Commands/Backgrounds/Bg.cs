namespace MIRLAK.Adv.Commands;

/// <summary>Changes the background with a cross-fade.</summary>
public sealed class Bg : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story backgrounds", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story backgrounds", Nothing());
}
