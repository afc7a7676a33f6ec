namespace MIRLAK.Adv.Commands;

/// <summary>Plays face, gesture, posture and arm motions.</summary>
public sealed class CharaMotion : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story characters", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story characters", Nothing());
}
