/*
 * UpdateStill is meant to be called repeatedly: it finds the central panel and times how long its
 * card stays the same. Past the limit it calls LoadStill, which starts a single routine to swap
 * the old still for the new one. The routine handle coLoad acts as the lock, and prevStillCardCode
 * names what has to be unloaded, by the next swap or by Dispose.
 */
using EngineUtil.Scene;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.SceneCardStory.Detail;
using MIRLAK.Util.Still;

namespace MIRLAK.SceneCardStory;

/// <summary>
/// Keeps at most one card's moving still in memory: that of the panel nearest the middle of the list, once it has stayed there for half
/// a second. The still shown before fades out and is unloaded first.
/// </summary>
public sealed class StillManager
{
    /// <summary>The part of the list at its top that the header covers.</summary>
    private const float CoveredTop = 159.55f;
    private const float DwellSeconds = 0.5f;

    private float timer;
    private string currentCenterCardCode = "";
    private Routine? coLoad;
    private CardDetail? prevStillObj;
    private string prevStillCardCode = "";

    public void UpdateStill(ScrollView? scrollRect, ObjectPool<CardDetail>? objectPool)
    {
        if (!SaveData.Instance.userData.IsStillOn || scrollRect?.Content is not { } content || scrollRect.Viewport is not { } viewport
            || objectPool?.All is not { } all)
        {
            return;
        }

        var (c, v, p) = (content.Height, viewport.Height, scrollRect.VerticalNormalizedPosition);
        // Positions run downwards from 0 at the content's top. With a content height of 2000 and a
        // viewport of 800, position 1 gives top -159.55 and bottom -800; position 0 gives -1359.55
        // and -2000.
        var top = -CoveredTop - ((c - v) * (1 - p));
        var bottom = top - (v - CoveredTop);
        var centre = (top + bottom) / 2;
        CardDetail? nearest = null;
        foreach (var panel in all.Where(panel => panel != null && panel.SceneObject.ActiveSelf))
        {
            var y = panel.LocalCenterPosY;
            // A panel counts when its centre lies strictly inside the uncovered band; on a tie the
            // earlier one stays.
            if (y < top && y > bottom && (nearest is null || Math.Abs(y - centre) < Math.Abs(nearest.LocalCenterPosY - centre)))
            {
                nearest = panel;
            }
        }

        var code = nearest?.CardData?.CardCode ?? "";
        if (code != "" && code == currentCenterCardCode)
        {
            timer += Time.Delta;
            if (timer >= DwellSeconds)
            {
                // Ignored while another swap runs; as the timer stays past the limit, later calls
                // try again. A non-empty code implies that nearest is not null.
                LoadStill(nearest!);
            }

            return;
        }

        (currentCenterCardCode, timer) = (code, 0);
    }

    public void LoadStill(CardDetail cardDetail)
    {
        if (coLoad is null && !cardDetail.IsStillActive)
        {
            coLoad = SceneManager.StartRoutineByInstance(_LoadStill(cardDetail));
        }
    }

    public void Reset() => (timer, currentCenterCardCode) = (0, "");

    public void Dispose()
    {
        if (prevStillCardCode != "")
        {
            StillUtil.UnloadStillData(prevStillCardCode, 0);
            prevStillCardCode = "";
        }
    }

    private IEnumerator _LoadStill(CardDetail cardDetail)
    {
        // The order matters: the panel fades out before its data is unloaded, and the unused
        // assets are released before the next still is loaded.
        if (prevStillObj != null)
        {
            yield return prevStillObj.FadeOutStill();
            prevStillObj = null;
        }

        if (prevStillCardCode != "")
        {
            StillUtil.UnloadStillData(prevStillCardCode, 0);
            prevStillCardCode = "";
            yield return Resources.UnloadUnusedAssets();
        }

        if (cardDetail.CardData is { IsMovieStill: true } card)
        {
            (prevStillCardCode, prevStillObj) = (card.CardCode, cardDetail);
            yield return cardDetail.LoadStill();
        }

        // Cleared last, since LoadStill refuses new work until then.
        coLoad = null;
    }
}
