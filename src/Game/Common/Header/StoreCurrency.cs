using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Common.Header;

/// <summary>A currency view that follows the item store by itself, and animates every change.</summary>
/// <typeparam name="TSelf">The view's own class, which gives each currency its own <see cref="IsAutoUpdate"/>.</typeparam>
public abstract class StoreCurrency<TSelf>(ItemType itemType) : CurrencyBase where TSelf : StoreCurrency<TSelf>
{
    private const int MaxShown = 99_999_999;
    private const float CountSeconds = 1;
    private const float PauseSeconds = 0.5f;

    private int oldHaveCount;
    private int getCount;
    private Routine? counting;

    static StoreCurrency() => FrameLoop.Resetting += () => IsAutoUpdate = true;

    /// <summary>Cleared by a flow that changes the store in steps, and set again at its end.</summary>
    public static bool IsAutoUpdate { get; set; } = true;

    protected int Total => ItemDataManager.TotalCountByItemType(itemType);

    protected virtual bool ResumesWhenShown => true;

    public override void SetHaveNum(int haveCount) => base.SetHaveNum(Math.Clamp(haveCount, 0, MaxShown));

    /// <summary>Plays the clip for a gain, whose event then starts the count.</summary>
    public void PlayGetAnimation(int getCount)
    {
        if (billingAnimation == null || GetClipName() is not { } clip)
        {
            SetHaveNum(Total);
            return;
        }

        this.getCount = getCount;
        StartRoutine(PlayClip(billingAnimation, clip));
    }

    public virtual void StartNumUp() => CountUp(Total - getCount, Total);

    protected override void OnStart() => ShowTotal();

    protected override void OnEnable()
    {
        IsAutoUpdate |= ResumesWhenShown;
        ShowTotal();
    }

    protected override void OnFrame()
    {
        if (!IsAutoUpdate || Total is var total && total == oldHaveCount)
        {
            return;
        }

        // An earlier count would otherwise end later, and leave its stale total on show.
        StopRoutine(counting);
        if (total < oldHaveCount)
        {
            counting = StartRoutine(NumDownProc(oldHaveCount, total, CountSeconds, PauseSeconds));
        }
        else
        {
            OnGain(oldHaveCount, total);
        }

        oldHaveCount = total;
    }

    protected virtual void ShowTotal()
    {
        oldHaveCount = Total;
        ShowCounted(oldHaveCount);
    }

    protected virtual void OnGain(int oldCount, int total) => PlayGetAnimation(total - oldCount);

    protected void CountUp(int from, int to, float seconds = CountSeconds, float pause = PauseSeconds)
    {
        StopRoutine(counting);
        ShowCounted(from);
        counting = StartRoutine(NumUpProc(from, to, seconds, pause));
    }

    private static IEnumerator PlayClip(ClipPlayer player, string clip)
    {
        player.Enabled = true;
        player.Stop();
        player.Play(clip);
        yield return new WaitWhile(() => player.IsPlaying);
        player.Enabled = false;
    }

    // The currencies of a header run from right to left.
    private string? GetClipName() => Transform.Parent?.GetComponentsInChildren<CurrencyBase>() is { Length: > 0 } row
        ? Array.IndexOf(row, this) switch
        {
            2 => "Num_Up_L",
            1 => "Num_Up_C",
            _ => "Num_Up_R",
        }
        : null;
}
