namespace MIRLAK.Adv.Commands;

/// <summary>A movie message.</summary>
public sealed class SnsMovie : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
