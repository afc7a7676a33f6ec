namespace MIRLAK.Adv.Commands;

/// <summary>A line spoken over a still.</summary>
public sealed class StillText : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story lines", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story lines", Nothing());
}
