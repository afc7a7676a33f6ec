namespace RoomDate.Direction;

/// <summary>
/// One screen direction, made from its template. A one-shot direction other than the fades ends itself: its clip carries an event that
/// calls <see cref="OnFinish"/>.
/// </summary>
public class RoomDateDirectionBase : UIBase
{
    public DirectionId DirectionId;
    public Action<DirectionId>? OnFinished;
    public float time;
    public Color directionColor = Color.Black;
    public bool bBgOnly;
    public float blurSize;
    public int charaPos;
    public Main? main;
    public WorldRenderer? screen;
    public int screenNum;

    public virtual void Init(
        DirectionId id, float time, Color color, bool bBgOnly, float blurSize, Main main, WorldRenderer? screen, int screenNum,
        DirectionManager.Fade? fade)
    {
        DirectionId = id;
        this.time = time;
        directionColor = color;
        this.bBgOnly = bBgOnly;
        this.blurSize = blurSize;
        this.main = main;
        this.screen = screen;
        this.screenNum = screenNum;
    }

    public virtual IEnumerator Finish(Action callback)
    {
        callback();
        yield break;
    }

    /// <summary>Called by the clip of a one-shot direction as it ends.</summary>
    public void OnFinish() => OnFinished?.Invoke(DirectionId);
}
