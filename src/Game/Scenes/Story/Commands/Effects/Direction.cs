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
        time = ArgNextFloat(cmd, -1);
        color = ArgNextColor(cmd);
        bBgOnly = ArgNextBool(cmd);
        blurSize = ArgNextFloat(cmd, DefaultBlurSize);
        pos = (CharaDisplayPos)ArgNextInt(cmd, (int)CharaDisplayPos.Invalid);
    }

    public override IEnumerator Exec()
    {
        main.DirectionManager.Start(main, id, time, color, bBgOnly, blurSize, pos);
        if (bWait && Adv.Direction.Manager.IsOneShot(id))
        {
            yield return new WaitWhile(() => main.DirectionManager.IsExecute(id), main.DirectionManager.Running(id));
        }
    }
}
