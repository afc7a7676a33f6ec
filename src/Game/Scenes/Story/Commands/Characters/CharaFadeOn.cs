namespace MIRLAK.Adv.Commands;

/// <summary>Shows a character with a fade time.</summary>
public sealed class CharaFadeOn : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
