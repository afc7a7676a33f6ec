namespace MIRLAK.Adv.Commands;

/// <summary>Sets a character's display position.</summary>
public sealed class CharaPos : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
