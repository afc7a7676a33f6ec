namespace MIRLAK.Adv.Commands;

/// <summary>Sets a character's depth.</summary>
public sealed class SetCharaDepth : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
