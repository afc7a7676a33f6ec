namespace MIRLAK.Adv.Commands;

/// <summary>Marks all messages as read.</summary>
public sealed class SnsReaded : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
