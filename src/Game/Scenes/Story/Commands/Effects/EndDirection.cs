namespace MIRLAK.Adv.Commands;

/// <summary>Ends screen effects.</summary>
public sealed class EndDirection : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story effects", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story effects", Nothing());
}
