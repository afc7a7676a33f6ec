namespace MIRLAK.Adv.Commands;

/// <summary>Plays a face motion.</summary>
public sealed class CharaFace : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
