namespace MIRLAK.Adv.Commands;

/// <summary>Plays music.</summary>
public sealed class PlayBgm : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story sound", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story sound", Nothing());
}
