namespace MIRLAK.Adv.Commands;

/// <summary>Binds a character id of the script to a character number and body.</summary>
public sealed class SetCustomChara : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
