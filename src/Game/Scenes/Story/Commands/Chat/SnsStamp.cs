namespace MIRLAK.Adv.Commands;

/// <summary>A stamp message.</summary>
public sealed class SnsStamp : Base
{
    public int charaId;
    public string name = "";
    public string image = "";

    public override void SetCommand(Command cmd) => NotBuilt.Yet("Chats", false);

    public override IEnumerator Exec() => NotBuilt.Yet("Chats", Nothing());
}
