namespace MIRLAK.Adv.Commands;

/// <summary>Shows a feeling effect over a character.</summary>
public sealed class CharaEffect : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
