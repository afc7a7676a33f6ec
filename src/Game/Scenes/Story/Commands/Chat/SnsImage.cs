namespace MIRLAK.Adv.Commands;

/// <summary>An image message.</summary>
public sealed class SnsImage : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
