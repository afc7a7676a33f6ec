namespace MIRLAK.Adv.Commands;

/// <summary>Tints a character.</summary>
public sealed class CharaColor : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
