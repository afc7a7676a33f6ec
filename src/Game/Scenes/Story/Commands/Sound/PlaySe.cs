namespace MIRLAK.Adv.Commands;

/// <summary>Plays a sound effect.</summary>
public sealed class PlaySe : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story sound", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story sound", Nothing());
}
