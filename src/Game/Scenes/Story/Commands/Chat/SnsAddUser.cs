namespace MIRLAK.Adv.Commands;

/// <summary>Declares a chat member (read when the chat room opens); runs as nothing.</summary>
public sealed class SnsAddUser : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
