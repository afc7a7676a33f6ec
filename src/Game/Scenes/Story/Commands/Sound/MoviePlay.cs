namespace MIRLAK.Adv.Commands;

/// <summary>Plays a full-screen movie.</summary>
public sealed class MoviePlay : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story sound", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story sound", Nothing());
}
