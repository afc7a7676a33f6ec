namespace MIRLAK.Adv.Direction.Object;

/// <summary>A screen effect. By itself it shows its template until the script ends it.</summary>
public class Base : UIBase
{
    public Action<DirectionId>? OnFinished;

    protected float time;
    protected Color directionColor;
    protected bool bBgOnly;
    protected float blurSize;
    protected CharaDisplayPos charaPos;
    protected Main? main;
    protected ScreenFilter? screenFilter;

    public DirectionId DirectionId { get; private set; }

    public virtual void Init(DirectionId id, float time, Color color, bool bBgOnly, float blurSize, CharaDisplayPos pos, Main main)
    {
        (DirectionId, this.time, directionColor, this.bBgOnly, this.blurSize, charaPos) = (id, time, color, bBgOnly, blurSize, pos);
        (this.main, screenFilter) = (main, main.PlaySetting.screenFilter);
        Prepare();
    }

    public virtual IEnumerator Finish(Action callback)
    {
        Clear();
        callback();
        yield break;
    }

    protected static WaitWhile Wait(Tweener tween) => new(() => tween != null && tween.IsPlaying);

    /// <summary>What happens at once, a frame before <see cref="Run"/>.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>The course of an effect that ends by itself.</summary>
    protected virtual IEnumerator? Run() => null;

    /// <summary>Undoes what the effect did to the scene.</summary>
    protected virtual void Clear()
    {
    }

    protected float TimeOr(float seconds) => time > 0 ? time : seconds;

    protected void OnFinish() => OnFinished?.Invoke(DirectionId);

    protected override void OnStart()
    {
        if (main is not null && Run() is { } course)
        {
            StartRoutine(RunToEnd(course));
        }
    }

    private IEnumerator RunToEnd(IEnumerator course)
    {
        yield return course;
        OnFinish();
    }
}
