/*
 * Turns the book's page to a gacha and runs the caller's action when the clip ends. Callers use
 * the static Call_PageNext, which is set from OnCreate to OnDestroy. PlayPageNext stores the id
 * that the clip event PageInfoChange later reads to update the view, and starts a routine that
 * keeps the event system off while the clip plays.
 */
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.Gacha.Animation;

/// <summary>The book of the top screen, whose page turns to the chosen gacha; taps wait while it turns.</summary>
public sealed class BookAnimation : AnimationBase
{
    public string nextPageClipName = "Page_Next";

    private Operation? coNextPage;
    private object? pageTurn;
    /// <summary>
    /// Stays -1 until the first turn, and PageInfoChange then does nothing.
    /// </summary>
    private int gachaId = -1;

    public delegate void PageNextDelegate(int gachaId, Action? onFinished, bool isImmediate);

    public static PageNextDelegate? Call_PageNext { get; set; }

    public void PlayPageNext(int gachaId, Action? onFinished, bool isImmediate)
    {
        this.gachaId = gachaId;
        // A turn under way is forgotten first, so its end runs no action, then rewound to time 0.
        if (coNextPage != null)
        {
            StopRoutine();
            if (Player?[nextPageClipName] is { } state)
            {
                state.Time = 0;
                state.NormalizedTime = 0;
                Player.Sample(nextPageClipName, 0);
            }
        }

        SetEnable(Player, true);
        var turn = new object();
        pageTurn = turn;
        var operation = Play(nextPageClipName, () =>
        {
            // A turn that was stopped, or that a later one replaced, ends without its action.
            if (pageTurn != turn)
            {
                return;
            }

            // Must come before the action: if that starts another turn, clearing afterwards would
            // wipe the new turn's token.
            StopRoutine();
            onFinished?.Invoke();
        }, isImmediate);
        // A play already finished is not kept, or the next call would take it for a turn under
        // way.
        coNextPage = operation.bFinished ? null : operation;
        SePlayer.PlaySE(SeId.ShowPopup);
        StartRoutine(DisableEventSystemInAnimation());
    }

    /// <summary>
    /// Only forgets the turn; it does not itself halt the clip or the routine that turns the event
    /// system back on.
    /// </summary>
    public void StopRoutine()
    {
        coNextPage = null;
        pageTurn = null;
    }

    /// <summary>A clip event: the moment the page shows the next gacha.</summary>
    public void PageInfoChange()
    {
        if (gachaId == -1)
        {
            return;
        }

        if (GachaDataManager.Get(gachaId, true) is { } gacha && GachaTop.Call_GahaViewUpdate is { } update)
        {
            update(gacha, true);
        }
    }

    public IEnumerator DisableEventSystemInAnimation()
    {
        EventSystemInstance.Enabled = false;
        while (Player is { IsPlaying: true })
        {
            yield return null;
        }

        EventSystemInstance.Enabled = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Call_PageNext = PlayPageNext;
    }

    protected override void OnDestroy()
    {
        StopRoutine();
        Call_PageNext = null;
        base.OnDestroy();
    }
}
