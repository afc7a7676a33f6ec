namespace MIRLAK.Adv.Commands;

/// <summary>Chat bubbles of a character.</summary>
public sealed class SnsText : Base
{
    public int charaId;
    public string name = "";
    public string text = "";
    public int cmdId;

    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
