namespace MIRLAK.Adv.Commands;

/// <summary>Changes how soon a chat member reads what is posted.</summary>
public sealed class SnsReadSpeed : Base
{
    public int charaId;
    public SnsReadSpeedType readSpeed;

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNextInt(cmd);
        readSpeed = (SnsReadSpeedType)ArgNextInt(cmd);
        chapterData.sns.GetUser(charaId)?.readSpeed = readSpeed;
    }

    public override IEnumerator Exec() => Nothing();
}
