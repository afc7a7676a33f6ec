/*
 * Holds the tier the player stands on and turns presses of the pager and of the tier window into
 * calls of OnChangeRank, which RankingUI answers by loading that tier. SetPage is the path for all
 * of them: it sets the arrows and the text, then reports. Friend mode belongs to the window and is
 * read through IsFriend, so the window must change it before it calls back. Closing the window
 * moves it far to the side and leaves it active.
 */
using MIRLAK.Network.Response;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;

namespace MIRLAK.SceneQuest.UI.Event.Ranking;

/// <summary>The tier bar under the ranking: a pager through the tiers, what is shown, and the window of every tier.</summary>
public sealed class RankingBottom : UIBase
{
    private const int OwnTier = 0;
    private const int Friends = -1;
    private const float AwayX = 10000;

    [Bound] private PageView? pageView;
    [Bound] private RankingWindow? rankingWindow;
    [Bound] private Label? textLabel;
    [Bound] private Toggle? toggleWindow;

    private EventDataManager.EventData? eventData;
    private int currentRankingNo;
    /// <summary>
    /// The last tier chosen in the window. The pager leaves it alone: after choosing 2 and paging
    /// to 4, switching the friends' list on and off leads back to 2.
    /// </summary>
    private int lastSelectNo;
    private Vector3 windowPosition;

    public Action<int>? OnChangeRank { get; set; }

    public bool IsFriend => rankingWindow != null && rankingWindow.IsFriend;

    public void Init(EventDataManager.EventData? eventData)
    {
        this.eventData = eventData;
        // A player who has joined starts on the own tier (0), anyone else on tier number 1.
        currentRankingNo = lastSelectNo = eventData?.IsJoining == true ? OwnTier : 1;
        SetRankingText(currentRankingNo);
        pageView?.SetText("");
        pageView?.SetLeftButton(false);
        pageView?.SetRightButton(false);
        if (eventData is null)
        {
            return;
        }

        if (rankingWindow != null)
        {
            rankingWindow.Init(eventData);
            rankingWindow.OnSelect = OnSelect;
            rankingWindow.OnFriend = OnFriend;
        }

        if (pageView != null)
        {
            pageView.OnLeft = OnLeft;
            pageView.OnRight = OnRight;
        }

        // Comes after the window's Init, which clears IsFriend; with the flag still set, SetPage
        // would report the friends' list instead. A listener that is already attached is called
        // from here.
        SetPage(currentRankingNo);
    }

    public void SetRankingText(int no) => SetText(textLabel, IsFriend
        ? LocalizeManager.Get("RANKING_MODAL_FRIEND_RANK_TAB_TEXT")
        : no == OwnTier ? LocalizeManager.Get("RANKING_MODAL_MY_RANK_TAB_TEXT") : TierTop(no));

    /// <summary>Stands on a tier (below 1: the player's own) and reports it; in friend mode it reports the friends' list.</summary>
    public void SetPage(int no)
    {
        if (IsFriend)
        {
            pageView?.SetLeftButton(false);
            pageView?.SetRightButton(false);
            pageView?.SetText("");
            OnChangeRank?.Invoke(Friends);
            return;
        }

        // A number below 1 is resolved through GetNowRankNo for the pager. With the player in tier
        // 3, SetPage(0) sets the arrows and the text for tier 3.
        var standOn = no >= 1 ? no : eventData?.GetNowRankNo() ?? -1;
        var tiers = eventData?.RankingList;
        var index = eventData?.GetRankingIndex(standOn) ?? -1;
        // An index of -1 (tier not found) turns both arrows off. With five tiers, index 0 leaves
        // just the right arrow and index 4 just the left one.
        pageView?.SetLeftButton(index > 0);
        pageView?.SetRightButton(tiers is not null && index >= 0 && index < tiers.Length - 1);
        pageView?.SetText(TierTop(standOn));
        currentRankingNo = standOn;
        // Reports the number as given, not the resolved one: 0 tells RankingUI to scroll to the
        // player's row, while a plain choice of the same tier starts at the top.
        OnChangeRank?.Invoke(no);
    }

    protected override void OnCreate()
    {
        if (rankingWindow != null)
        {
            // Read before the first MoveWindow, as this is the place the window returns to when it
            // opens.
            windowPosition = rankingWindow.Transform.LocalPosition;
            MoveWindow(false);
            rankingWindow.OnClose = () => SetToggleValue(toggleWindow, false);
        }

        SetToggleListener(toggleWindow, isOn =>
        {
            if (isOn)
            {
                SetActive(rankingWindow, true);
            }

            MoveWindow(isOn);

            // The open list of tiers takes the back key: one press folds it, and the dialog stays.
            if (isOn)
            {
                OpenOverlays.Opened(this, () => SetToggleValue(toggleWindow, false));
            }
            else
            {
                OpenOverlays.Closed(this);
            }
        });
    }

    /// <summary>
    /// Gives empty text when there is no event, no tier has this number, or its top rank is below
    /// 1.
    /// </summary>
    private string TierTop(int no) =>
        eventData?.RankingList.FindRow(tier => tier.no == no) is { rank_top: >= 1 } tier
            ? DialogText.Format("RANKING_MODAL_RANK_RANGE_TEXT", tier.rank_top.ToString("#,0"))
            : "";

    private void MoveWindow(bool shown)
    {
        if (rankingWindow != null)
        {
            rankingWindow.Transform.LocalPosition = shown ? windowPosition : windowPosition with { X = AwayX };
        }
    }

    private void OnLeft()
    {
        // Moves by tier number, so a neighbour numbered exactly one lower must exist; from tier 1
        // this looks for a tier 0.
        if (currentRankingNo >= 1 && eventData?.RankingList.FindRow(tier => tier.no == currentRankingNo - 1) is not null)
        {
            SetPage(currentRankingNo - 1);
        }
    }

    private void OnRight()
    {
        if (eventData?.RankingList.FindRow(tier => tier.no == currentRankingNo + 1) is not null)
        {
            SetPage(currentRankingNo + 1);
        }
    }

    private void OnSelect(int no)
    {
        currentRankingNo = lastSelectNo = no;
        SetPage(no);
        SetRankingText(no);
        SetToggleValue(toggleWindow, false);
    }

    private void OnFriend()
    {
        // The window has already flipped IsFriend: when it is now on, SetPage ignores the number
        // and reports the friends' list; when off, it returns to the last chosen tier.
        SetPage(lastSelectNo);
        SetRankingText(lastSelectNo);
        SetToggleValue(toggleWindow, false);
    }
}
