namespace MIRLAK.Adv.Commands;

/// <summary>Hides one character or all.</summary>
public sealed class CharaOff : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
