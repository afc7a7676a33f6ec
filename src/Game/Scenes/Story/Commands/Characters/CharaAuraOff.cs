namespace MIRLAK.Adv.Commands;

/// <summary>Removes a character's aura.</summary>
public sealed class CharaAuraOff : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
