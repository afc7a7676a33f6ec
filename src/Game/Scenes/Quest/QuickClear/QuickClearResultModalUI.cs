/*
 * Shows the rows of a quick clear and controls how they open. Initialize builds a row for each
 * clear from the cached response, locks buttons and icons, and starts two routines: PlayOpen,
 * which scrolls to each row and opens it, and TapWait, which turns the first touch into a skip.
 * PlayOpen stops the tap wait when it is through, and ResultSkip stops PlayOpen. Both ways end in
 * ShowEnd, which unlocks the dialog.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using UI;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The gains of a quick clear, a row a clear. The rows open one after another, and a tap or the back key opens them all.</summary>
public sealed class QuickClearResultModalUI : UIBase
{
    public const float AutoScrollTime = 0.2f;
    public const float AutoScrollSkipTime = 0.16f;

    /// <summary>
    /// Serves as the hunted item's id when the quest has no event, so that rewards with other ids
    /// don't count as hunted.
    /// </summary>
    private const int NoHuntItem = 0;

    [Bound] private QuickClearResultInfoUI quickClearResultInfoTemplate = null!;
    [Bound] private PushButton backGroundButton = null!;
    [Bound] private PushButton okButton = null!;
    [Bound] private Transform resultInfoParent = null!;
    [Bound] private RectTransform? contentRect;
    [Bound] private LinearLayout? layoutGroupScrollView;
    [Bound] private RectTransform rectScrollView = null!;
    [Bound] private ScrollBar? scrollbar;
    [Bound] private ScrollBarAutoHide? scrollBarAutoHide;

    private readonly List<QuickClearResultInfoUI> quickClearResultInfoUIs = [];
    private EventDataManager.EventData? eventData;
    private Routine? coResultProc;
    private Routine? coResultTapWait;
    private int clearCount;
    /// <summary>
    /// Upper limit of the scroll position, taken from the height of the content. It stays 0 until
    /// PlayOpen or ResultSkip has measured it.
    /// </summary>
    private float scrollRimitY;
    private bool isDropHantItem;

    public Action? CloseAction { get; private set; }

    public void Initialize(int clearCount, IReadOnlyList<QuestQuickBattle.Item>? itemList, Action closeEvent)
    {
        (this.clearCount, CloseAction) = (clearCount, closeEvent);
        BackButtonManager.SetBackAction(closeEvent);
        // Two back actions are set: the skip is taken off when the opening ends or is skipped,
        // while the close stays until OnDisable.
        BackButtonManager.SetBackAction(SkipAction);
        eventData = EventDataManager.GetByQuestCode(ComaDataManager.QuestCode);
        var huntItemId = eventData?.HantItemId ?? NoHuntItem;
        SetButtonListener(backGroundButton, closeEvent);
        SetButtonListener(okButton, closeEvent);
        // Locked until ShowEnd, so that a tap during the opening skips it and doesn't close the
        // dialog.
        SetButtonInteractable(backGroundButton, false);
        SetActive(okButton.Transform.Parent?.SceneObject, false);
        if (ResponseCache.QuestQuickBattle?.battle_result?.list is not [_, ..] results)
        {
            return;
        }

        // Has to be set before IsHantBoost is called, which reads it.
        isDropHantItem = results.Any(result => result.reward.Rows().Any(reward => reward.id == huntItemId));
        var isHantBoost = IsHantBoost();
        for (var index = 0; index < clearCount; index++)
        {
            if (Instantiate<QuickClearResultInfoUI>(quickClearResultInfoTemplate.SceneObject, resultInfoParent) is not { } row)
            {
                continue;
            }

            SetActive(row, true);
            // The items count as spent on the first clears. With 3 of the first and 1 of the
            // second in five clears, row 1 has both, rows 2 and 3 only the first, and rows 4 and 5
            // neither.
            bool[] isItem = [index < ItemCountAt(itemList, 0), index < ItemCountAt(itemList, 1)];
            // A row beyond the end of the results is given null and leaves itself unfilled.
            row.Initialize(index + 1, isItem, results.ElementAtOrDefault(index), isHantBoost, huntItemId);
            quickClearResultInfoUIs.Add(row);
        }

        // The icons are off during the opening, so that the tap that skips doesn't also open a
        // reward's details.
        SetAllInteractableRewardItem(false);
        SetActiveScrollBar(false, false);
        coResultProc = StartRoutine(PlayOpen(clearCount));
        coResultTapWait = StartRoutine(TapWait(() => StartRoutine(ResultSkip())));
        QuestUI.Instance?.PlayerLevelUpdateView();
        if (isHantBoost && eventData is not null)
        {
            Analytics.Event_GetBoost(eventData.EventId);
        }
    }

    /// <summary>
    /// Needs a hunted item among the rewards and an event that isn't closed, and then either rate
    /// above 1. The limited-time rate counts only within its period; a rate of exactly 1 is no
    /// boost.
    /// </summary>
    public bool IsHantBoost() =>
        isDropHantItem && eventData is { MasterData: not null } hunt && hunt.EventStatus != EventStatus.Close
        && ((hunt.HantLimitedTimeRate > 1 && IsInBoostPeriod(hunt)) || hunt.HantSpecialRate > 1);

    /// <summary>
    /// The way in for the back key. It stops the tap wait first, or a later touch would start a
    /// second skip; on a tap that routine has already done its work.
    /// </summary>
    public void SkipAction()
    {
        StopRoutine(coResultTapWait);
        StartRoutine(ResultSkip());
    }

    public void SetAllInteractableRewardItem(bool interactable) => quickClearResultInfoUIs.ForEach(row => row.SetAllInteractableRewardItem(interactable));

    public void SetActiveScrollBar(bool enabledBarAutoHide, bool barActive)
    {
        SetEnable(scrollBarAutoHide, enabledBarAutoHide);
        foreach (var graphic in scrollbar?.SceneObject.GetComponentsInChildren<Graphic>() ?? [])
        {
            // The bar is hidden through its alpha, so its objects stay active while it can't be
            // seen.
            graphic.Color = graphic.Color with { A = barActive ? 1 : 0 };
        }
    }

    public IEnumerator PlayOpen(int clearCount)
    {
        // The layout needs a frame before the height of the content can be read.
        yield return null;
        scrollRimitY = contentRect?.Rect.Height ?? 0;
        for (var index = 0; index < quickClearResultInfoUIs.Count; index++)
        {
            // The scroll ends before the row starts to open, so a row is in sight when its rewards
            // come in.
            yield return AutoScroll(index, AutoScrollTime, false);
            yield return quickClearResultInfoUIs[index].PlayOpen();
        }

        // With the skip gone, the back key is left to the close action from here on.
        BackButtonManager.DelBackAction(SkipAction);
        ShowEnd();
        StopRoutine(coResultTapWait);
        coResultProc = null;
    }

    /// <summary>Scrolls so that rows 0 to <paramref name="count"/> are in sight.</summary>
    public IEnumerator AutoScroll(int count, float scrollSpeed, bool isSkip)
    {
        if (contentRect == null)
        {
            yield break;
        }

        var start = Maths.Clamp(contentRect.AnchoredPosition.Y, 0, scrollRimitY);
        var heights = quickClearResultInfoUIs.Select(row => row.Rect.Rect.Height).ToArray();
        var target = ScrollTarget(heights, count, layoutGroupScrollView?.Padding ?? default, layoutGroupScrollView?.Spacing ?? 0, rectScrollView.Rect.Height, scrollRimitY);
        // No scroll is needed, so the routine ends without showing the bar or waiting a frame.
        if (start == target)
        {
            yield break;
        }

        SetActiveScrollBar(false, true);
        // scrollSpeed is the length of the scroll in seconds, not a speed: at 0.2 and frames of
        // 0.05 seconds the list arrives after about four frames.
        for (var progress = 0f; progress < 1; progress += Time.Delta / scrollSpeed)
        {
            contentRect.AnchoredPosition = contentRect.AnchoredPosition with { Y = start + ((target - start) * Maths.Clamp01(progress)) };
            yield return null;
        }

        // The loop ends once progress reaches 1, before that position is set, so the exact target
        // is set here.
        contentRect.AnchoredPosition = contentRect.AnchoredPosition with { Y = target };
    }

    /// <summary>
    /// clearCount is one more than the last row's index; ScrollTarget cuts it down, so the list
    /// goes to its end.
    /// </summary>
    public IEnumerator AutoScrollSkip() => AutoScroll(clearCount, AutoScrollSkipTime, true);

    /// <summary>
    /// How far the list scrolls so that rows 0 to <paramref name="count"/> are in sight: the rows, the gaps between them, and below the
    /// last row of the list the padding that ends it.
    /// </summary>
    public static float ScrollTarget(IReadOnlyList<float> rowHeights, int count, Padding padding, float spacing, float viewHeight, float limit)
    {
        // Rows of 100, 100 and 100 with a spacing of 10, padding of 5 above and 20 below, and a
        // view of 150: count 1 shows two rows, 5 + 210 - 150 = 65. Count 2 shows all three, 5 +
        // 340 - 150 = 195, unless the limit is lower. Count 0 gives -45 and so stays at 0.
        var shown = Math.Clamp(count + 1, 0, rowHeights.Count);
        var rows = rowHeights.Take(shown).Sum() + (spacing * Math.Max(0, shown - 1)) + (shown == rowHeights.Count ? padding.Bottom : 0);
        return Maths.Clamp(padding.Top + rows - viewHeight, 0, limit);
    }

    /// <summary>
    /// Cuts the opening short: PlayOpen is stopped before the rows are moved, so it can't go on
    /// opening them, and the dialog unlocks only after the last scroll.
    /// </summary>
    public IEnumerator ResultSkip()
    {
        BackButtonManager.DelBackAction(SkipAction);
        StopRoutine(coResultProc);
        coResultProc = null;

        // A skip in the first frame comes before the presentation has measured the list.
        if (scrollRimitY <= 0)
        {
            scrollRimitY = contentRect?.Rect.Height ?? 0;
        }
        // Rows that have already opened are included; they just land on the same end pose again.
        foreach (var row in quickClearResultInfoUIs)
        {
            SetActive(row, true);
            row.Skip();
        }

        yield return AutoScrollSkip();
        ShowEnd();
    }

    /// <summary>One frame of grace, then the first touch that begins.</summary>
    public IEnumerator TapWait(Action onFinished)
    {
        yield return null;
        while (!Input.Touches.Any(touch => touch.Phase == TouchPhase.Began))
        {
            yield return null;
        }

        onFinished();
    }

    /// <summary>
    /// Takes off the close action that Initialize set, so that the back key no longer reaches this
    /// dialog once it is gone.
    /// </summary>
    protected override void OnDisable() => BackButtonManager.DelBackAction(CloseAction);

    /// <summary>
    /// A missing list or entry counts as 0 items, so no row is marked for it.
    /// </summary>
    private static int ItemCountAt(IReadOnlyList<QuestQuickBattle.Item>? items, int index) => items?.ElementAtOrDefault(index)?.count ?? 0;

    private static bool IsInBoostPeriod(EventDataManager.EventData hunt)
    {
        var (now, boost) = (GameTimer.Now, hunt.Data.hunt.boost);
        // The start belongs to the period, the end doesn't.
        return boost.Start <= now && now < boost.End;
    }

    /// <summary>
    /// The shared end of the full and the skipped opening: it undoes the locks that Initialize set,
    /// and leaves the scroll bar to hide by itself.
    /// </summary>
    private void ShowEnd()
    {
        SetActive(okButton.Transform.Parent?.SceneObject, true);
        SetButtonInteractable(backGroundButton, true);
        SetAllInteractableRewardItem(true);
        SetActiveScrollBar(true, true);
    }
}
