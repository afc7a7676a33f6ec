namespace MIRLAK.Adv.Commands;

/// <summary>Declares a chat member. The room reads its members from the script when it opens, so the line itself does nothing.</summary>
public sealed class SnsAddUser : Base
{
    public int charaId;
    public string profileImage = "";
    public SnsReadSpeedType readSpeed;

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNextInt(cmd);
        profileImage = ArgNext(cmd);
        readSpeed = (SnsReadSpeedType)ArgNextInt(cmd);
    }

    public override IEnumerator Exec() => Nothing();
}
