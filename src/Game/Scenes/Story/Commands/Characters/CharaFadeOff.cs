namespace MIRLAK.Adv.Commands;

/// <summary>Hides one character or all with a fade time.</summary>
public sealed class CharaFadeOff : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
