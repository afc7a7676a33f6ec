/*
 * Reads an effect's settings from the script and starts it through main.DirectionManager. Exec
 * then holds the story until the effect is over, but only for a one-shot effect with bWait set;
 * otherwise the script goes on at once.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Starts a screen effect.</summary>
public sealed class Direction : Base
{
    private const float DefaultBlurSize = 3;

    private DirectionId id;
    private bool bWait;
    private float time;
    private Color color;
    private bool bBgOnly;
    private float blurSize;
    private CharaDisplayPos pos;

    public override void SetCommand(Command cmd)
    {
        id = (DirectionId)ArgNextInt(cmd);
        bWait = ArgNextBool(cmd, true);
        // The fallback of -1 is handed to the manager as it is, like the Invalid position below.
        time = ArgNextFloat(cmd, -1);
        color = ArgNextColor(cmd);
        bBgOnly = ArgNextBool(cmd);
        blurSize = ArgNextFloat(cmd, DefaultBlurSize);
        pos = (CharaDisplayPos)ArgNextInt(cmd, (int)CharaDisplayPos.Invalid);
    }

    public override IEnumerator Exec()
    {
        main.DirectionManager.Start(main, id, time, color, bBgOnly, blurSize, pos);
        // An effect that did not start has nothing to wait for.
        if (bWait && Adv.Direction.Manager.IsOneShot(id) && main.DirectionManager.Running(id) is { } effect)
        {
            yield return new WaitWhile(() => main.DirectionManager.IsExecute(id), effect);
        }
    }
}
