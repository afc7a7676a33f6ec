namespace MIRLAK.SceneBattle;

/// <summary>The battle's countdown in scaled time, so that a paused time scale holds it.</summary>
public sealed class BattleTimer : BehaviourBase
{
    /// <summary>The length of the battle being played; 20 s until a timer is set up.</summary>
    public static float battleFirstTime = BattleSystem.battleTimeCon;

    private float nowSec;
    private float oldSec;
    // Stopping ends a routine's iterator, so each start makes a fresh one that counts on from the time left.
    private Func<IEnumerator>? timerCountProc;
    private Routine? running;
    private Action<float>[] updateEvts = [];
    private Action<bool>? finishEvt;
    private bool isMove;

    public bool IsPaused { get; set; }

    public void Init(float limitSec, Action<float>[] updateEvts, Action<bool> finishEvt)
    {
        nowSec = oldSec = battleFirstTime = limitSec;
        this.updateEvts = updateEvts;
        this.finishEvt = finishEvt;
        StopRoutine(running);
        (running, isMove) = (null, false);
        timerCountProc = TimerCount;
        foreach (var update in updateEvts)
        {
            update(nowSec);
        }
    }

    /// <summary>Goes on from where it stopped.</summary>
    public void StartTimer()
    {
        if (timerCountProc is not null && !isMove)
        {
            isMove = true;
            running = StartRoutine(timerCountProc());
        }
    }

    public void StopTimer()
    {
        isMove = false;
        StopRoutine(running);
        running = null;
    }

    public float GetTime() => nowSec;

    public bool IsMove() => isMove;

    protected override void OnEnable() => StartTimer();

    protected override void OnDisable() => StopTimer();

    private IEnumerator TimerCount()
    {
        while (!BattleSystem.IsBattleFinish)
        {
            nowSec -= Time.Delta;
            if (nowSec != oldSec)
            {
                oldSec = nowSec;
                foreach (var update in updateEvts)
                {
                    update(nowSec);
                }
            }

            if (nowSec <= 0)
            {
                nowSec = oldSec = 0;
                isMove = false;
                finishEvt?.Invoke(true);
                yield break;
            }

            yield return null;
        }

        // The battle ended before the time did: the clock stands, and a later start counts on from here.
        isMove = false;
        running = null;
    }
}
