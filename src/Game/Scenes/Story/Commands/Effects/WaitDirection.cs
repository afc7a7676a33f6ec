namespace MIRLAK.Adv.Commands;

/// <summary>Waits for a screen effect.</summary>
public sealed class WaitDirection : Base
{
    private DirectionId id;

    public override void SetCommand(Command cmd) => id = (DirectionId)ArgNextInt(cmd);

    public override IEnumerator Exec()
    {
        // An effect that is not running has nothing to wait for.
        if (Adv.Direction.Manager.IsOneShot(id) && main.DirectionManager.Running(id) is { } effect)
        {
            yield return new WaitWhile(() => main.DirectionManager.IsExecute(id) && !main.IsCommandAbort, effect);
        }
    }
}
