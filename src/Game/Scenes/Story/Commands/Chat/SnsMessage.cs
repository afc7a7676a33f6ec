namespace MIRLAK.Adv.Commands;

/// <summary>Stage-direction lines.</summary>
public sealed class SnsMessage : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
