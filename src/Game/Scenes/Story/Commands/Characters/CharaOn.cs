namespace MIRLAK.Adv.Commands;

/// <summary>Shows a character.</summary>
public sealed class CharaOn : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
