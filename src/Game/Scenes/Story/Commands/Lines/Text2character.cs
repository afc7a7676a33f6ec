namespace MIRLAK.Adv.Commands;

/// <summary>A line spoken by two characters.</summary>
public sealed class Text2character : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story lines", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story lines", Nothing());
}
