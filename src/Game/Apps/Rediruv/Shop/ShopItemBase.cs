/*
 * Shows one lineup and passes a press on its buy button to the owner's callback; the purchase
 * itself happens elsewhere. Init stores the callbacks, reads the lineup, draws it and starts the
 * countdown, and can be called again to show another good. UpdateInfo redraws only the sold-out
 * state, for use after a purchase. The countdown runs on SceneManager, so this class keeps its
 * handle and stops it before a new one and on destruction.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using UI;

namespace Rediruv;

/// <summary>One good of the clip shop: its name and price, a countdown when it is on sale for a while only, and sold out when it is.</summary>
public class ShopItemBase : UIBase
{
    [Bound] private TextButton? m_buyButton;
    [Bound] private Label? m_nameText;
    [Bound] private SceneObject? m_soldOutMark;
    [Bound] private SceneObject? m_limitRoot;
    [Bound] private Label? m_limitTitle;
    [Bound] private Label? m_limitText;

    private Routine? m_coUpdateTime;
    private int m_lineupId;
    private Action<int>? m_onBuyRequest;
    private Action? m_onTimeOver;

    /// <summary>
    /// Set by Init and null for an unknown lineup. A subclass can read it once base.Init has
    /// returned.
    /// </summary>
    protected ShopDataManager.LineupData? m_data;

    public int LineupId => m_lineupId;

    public RectTransform? Price => m_buyButton?.RectTransform;

    public virtual void Init(int lineupId, Action<int>? onBuyRequest, Action? onTimeOver)
    {
        (m_onBuyRequest, m_onTimeOver, m_lineupId) = (onBuyRequest, onTimeOver, lineupId);
        m_data = ShopDataManager.GetLineup(lineupId);
        m_buyButton?.Init($"{m_data?.MasterData?.cost_count ?? 0}", OnBuyRequest);
        SetText(m_nameText, m_data?.MasterData?.lineup_title);
        UpdateInfo();
        // Without data this passes MinValue and an empty text, which CountingDown takes as no
        // closing time.
        UpdateCloseTime(m_data?.Data.Close ?? DateTime.MinValue, m_data?.Data.close ?? "");
    }

    public void UpdateInfo()
    {
        // Missing data counts as not sold out, so the button stays.
        var soldOut = m_data?.Data.IsLimitedBuyCount() ?? false;
        SetActive(m_soldOutMark, soldOut);
        SetActive(m_buyButton, !soldOut);
    }

    public void UpdateCloseTime(DateTime close, string closeText)
    {
        if (m_coUpdateTime != null)
        {
            // Two countdowns at once would write to the same label by turns.
            SceneManager.StopRoutineByInstance(m_coUpdateTime);
        }

        m_coUpdateTime = SceneManager.StartRoutineByInstance(CountingDown(close, closeText));
    }

    public void OnBuyRequest()
    {
        // The countdown reaching zero does not disable the button, so the time is checked at the
        // press. A late press asks the owner to refresh instead of to buy.
        if (m_data?.Data.IsCloseTimeOver() ?? false)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("REDIRUV_SHOP_TIME_OVER"));
            m_onTimeOver?.Invoke();
            return;
        }

        m_onBuyRequest?.Invoke(m_lineupId);
    }

    public void OnClosedTime() => SetText(m_limitText, string.Format(LocalizeManager.Get("SHOP_PRODUCT_LIMIT_TIME_OVER"), 0, 0, 0));

    /// <summary>Days while more than one is left; hours, minutes and seconds after that.</summary>
    public static string Remaining(TimeSpan left) => left.Days > 1
        ? LocalizeManager.FormatPlural("SHOP_PRODUCT_LIMIT_TIME", left.Days)
        : string.Format(LocalizeManager.Get("SHOP_PRODUCT_LIMIT_TIME_OVER"), (int)left.TotalHours, left.Minutes, left.Seconds);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(m_limitTitle, LocalizeManager.Get("REDIRUV_SHOP_LIMITED"));
    }

    protected override void OnDestroy()
    {
        if (m_coUpdateTime != null)
        {
            SceneManager.StopRoutineByInstance(m_coUpdateTime);
        }

        base.OnDestroy();
    }

    private IEnumerator CountingDown(DateTime close, string closeText)
    {
        // A good without a real closing date hides the whole countdown and ends here.
        if (string.IsNullOrEmpty(closeText) || close == DateTime.MinValue || close == DateTime.MaxValue)
        {
            SetActive(m_limitRoot, false);
            yield break;
        }

        SetActive(m_limitRoot, true);
        var shown = 0L;
        while (GameTimer.Now < close)
        {
            var left = close - GameTimer.Now;
            // The loop runs each frame, but the label changes only with the whole second: 5.9 and
            // 5.2 seconds left both count as 5.
            if ((long)left.TotalSeconds != shown)
            {
                shown = (long)left.TotalSeconds;
                // With 1 day and 5 hours left, Days is 1, so this shows 29 hours; from 2 days up
                // it shows days.
                SetText(m_limitText, Remaining(left));
            }

            yield return null;
        }

        OnClosedTime();
    }
}
