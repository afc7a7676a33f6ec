namespace MIRLAK.Adv.Commands;

/// <summary>Sets a chat member's read speed.</summary>
public sealed class SnsReadSpeed : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
