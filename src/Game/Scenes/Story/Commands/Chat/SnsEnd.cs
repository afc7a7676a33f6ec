namespace MIRLAK.Adv.Commands;

/// <summary>Closes the chat room.</summary>
public sealed class SnsEnd : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
