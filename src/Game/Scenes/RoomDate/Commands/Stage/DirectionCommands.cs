/*
 * Starts, ends and waits for screen directions, all through the scene's DirectionManager and keyed
 * by DirectionId. Direction can wait for its own effect, or leave it running for a later
 * WaitDirection with the same id. Only one-shot directions are waited for; the others run on until
 * EndDirection names them or ends all.
 */
namespace RoomDate.Commands;

/// <summary>Starts a screen direction, and waits for a one-shot one to end.</summary>
public sealed class Direction : Base
{
    private const int ColorLength = 6;

    public DirectionId id;
    public bool bWait = true;
    public float time = -1;
    public Color color = Color.Black;
    public bool bBgOnly;
    public float blurSize = 3;
    public string charaId = "";

    public override void SetCommand(Command cmd)
    {
        id = (DirectionId)ArgNextInt(cmd);
        bWait = ArgNextBool(cmd, true);
        time = ArgNextFloat(cmd, -1);
        // Text shorter than six characters is not parsed and gives black.
        color = ArgNext(cmd) is { Length: >= ColorLength } text ? text.ParseColor(0) : Color.Black;
        bBgOnly = ArgNextBool(cmd);
        blurSize = ArgNextFloat(cmd, 3);
        charaId = ArgNextId(cmd);
    }

    public override IEnumerator Exec()
    {
        // Screen 0 is the default; only a video call with a known character picks another, and a
        // negative room number is raised to 0.
        var screenNum = 0;
        if (main.IsVideo && charaId != "" && roomDateData?.character.Get(charaId) is { } record)
        {
            screenNum = Math.Max(0, main.PlaySetting!.roomImageController!.GetRoomId(record.id));
        }

        if (main.DirectionManager is not { } directions)
        {
            yield break;
        }

        directions.Start(main, id, time, color, bBgOnly, blurSize, screenNum);
        // A direction that is not one-shot has no end of its own to wait for, so bWait is ignored
        // for it.
        if (bWait && RoomDate.Direction.DirectionManager.IsOneShot(id))
        {
            yield return OnHost(WhileRunning(directions));
        }
    }

    private IEnumerator WhileRunning(RoomDate.Direction.DirectionManager directions)
    {
        // The running object is fetched once; the wait ends when it is missing, goes inactive or
        // the manager no longer executes the id.
        var running = directions.Running(id);
        while (running != null && running.SceneObject.ActiveInHierarchy && directions.IsExecute(id))
        {
            yield return null;
        }
    }
}

/// <summary>Ends one direction, or all of them for 0.</summary>
public sealed class EndDirection : Base
{
    public DirectionId id;

    public override void SetCommand(Command cmd) => id = (DirectionId)ArgNextInt(cmd);

    public override IEnumerator Exec()
    {
        if (main?.DirectionManager is { } directions)
        {
            if (id == DirectionId.None)
            {
                directions.EndAll();
            }
            else
            {
                directions.End(id);
            }
        }

        yield break;
    }
}

/// <summary>Waits for a one-shot direction to end.</summary>
public sealed class WaitDirection : Base
{
    public DirectionId id;

    public override void SetCommand(Command cmd) => id = (DirectionId)ArgNextInt(cmd);

    public override IEnumerator Exec()
    {
        // Returns at once for a direction that is not one-shot, which could otherwise hold the
        // script here.
        if (!RoomDate.Direction.DirectionManager.IsOneShot(id))
        {
            yield break;
        }

        var running = main?.DirectionManager?.Running(id);
        // An abort ends this wait too, even while the direction is still running.
        while (running != null && running.SceneObject.ActiveInHierarchy && main?.DirectionManager?.IsExecute(id) == true && !main.IsCommandAbort)
        {
            yield return null;
        }
    }
}
