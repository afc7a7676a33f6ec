namespace MIRLAK.Adv.Commands;

/// <summary>Has every member read everything posted so far.</summary>
public sealed class SnsReaded : Base
{
    public override void SetCommand(Command cmd)
    {
    }

    public override IEnumerator Exec()
    {
        main.CurrentSnsTalkVC?.SetReadedAll();
        yield break;
    }
}
