/*
 * Ends the effect whose id the script gives, or all of them for DirectionId.None, and does not
 * wait afterwards.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Ends screen effects.</summary>
public sealed class EndDirection : Base
{
    private DirectionId id;

    public override void SetCommand(Command cmd) => id = (DirectionId)ArgNextInt(cmd);

    public override IEnumerator Exec()
    {
        if (id == DirectionId.None)
        {
            main.DirectionManager.EndAll();
        }
        else
        {
            main.DirectionManager.End(id);
        }

        yield break;
    }
}
