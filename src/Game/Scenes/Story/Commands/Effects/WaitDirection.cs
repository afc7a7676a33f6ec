namespace MIRLAK.Adv.Commands;

/// <summary>Waits for a screen effect.</summary>
public sealed class WaitDirection : Base
{
    private DirectionId id;

    public override void SetCommand(Command cmd) => id = (DirectionId)ArgNextInt(cmd);

    public override IEnumerator Exec()
    {
        if (Adv.Direction.Manager.IsOneShot(id))
        {
            yield return new WaitWhile(() => main.DirectionManager.IsExecute(id) && !main.IsCommandAbort, main.DirectionManager.Running(id));
        }
    }
}
