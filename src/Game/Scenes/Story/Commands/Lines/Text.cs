namespace MIRLAK.Adv.Commands;

/// <summary>A line of a character in the message window.</summary>
public sealed class Text : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story lines", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story lines", Nothing());
}
