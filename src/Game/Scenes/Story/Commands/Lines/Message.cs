namespace MIRLAK.Adv.Commands;

/// <summary>A narration line in the message window.</summary>
public sealed class Message : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Story lines", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Story lines", Nothing());
}
