namespace MIRLAK.Adv.Commands;

/// <summary>A voice message.</summary>
public sealed class SnsVoiceMsg : Base
{
    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
