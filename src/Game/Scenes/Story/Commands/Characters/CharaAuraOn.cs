namespace MIRLAK.Adv.Commands;

/// <summary>Shows an aura around a character.</summary>
public sealed class CharaAuraOn : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
