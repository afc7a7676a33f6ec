namespace MIRLAK.Adv.Commands;

/// <summary>A separator line.</summary>
public sealed class SnsSeparator : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
