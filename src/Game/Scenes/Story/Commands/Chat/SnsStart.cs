namespace MIRLAK.Adv.Commands;

/// <summary>Opens the chat room.</summary>
public sealed class SnsStart : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
