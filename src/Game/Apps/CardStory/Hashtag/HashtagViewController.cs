/*
 * Runs the tag search of the card stories: one CardOrder holds the cards found for lastTag, the
 * results view shows them, and the detail view is laid in front when a card is chosen. Init wires
 * the views and the input box, so it has to run before a search. Typed and tapped tags both end in
 * SearchRoutine, which rebuilds the order and closes an open detail. The two layers, transBack and
 * transFront, decide which view stands in front, while lastTag, bViewDetail and the static
 * IsCompleteMatch carry the state between the steps.
 */
using System.Globalization;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneCardStory.Detail;

namespace MIRLAK.SceneCardStory.Hashtag;

/// <summary>
/// The search by tag: every card whose tags match, and the detail list of a card of the results laid over them. A tapped tag must match
/// whole; a typed text need only be part of a tag.
/// </summary>
public class HashtagViewController : UIBase
{
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private InputField? inputField;
    [Bound] private Label? textSearchNum;
    [Bound] private Transform? transBack;
    [Bound] private Transform? transFront;
    [Bound] private HashtagResultViewController? resultVC;
    [Bound] private DetailViewController? detailVC;
    [Bound] private BondsList? bondsList;

    private readonly CardOrder order = new();
    private HeaderViewController? header;
    private bool bViewDetail;
    /// <summary>
    /// The tag of the latest search. Search compares typed text with it, and OnMore hands it out
    /// with the scroll position, the two values that Init needs to set up the same screen again.
    /// </summary>
    private string lastTag = "";
    /// <summary>
    /// Kept so that CloseDetail can take the same delegate off the back button that OnSelectCard
    /// put there; a lambda written anew would not equal it.
    /// </summary>
    private Action? closeDetail;

    /// <summary>
    /// Static, so the mode outlives this view. Init reads it without setting it: a caller that
    /// wants a certain mode must set it beforehand.
    /// </summary>
    public static bool IsCompleteMatch { get; set; }

    public Action? OnBack { get; set; }

    public Action? OnSort { get; set; }

    public Action? OnTop { get; set; }

    public Action<CardData?, int, float, string>? OnSelectStory { get; set; }

    public Action<CardData?>? DidSelectDetail { get; set; }

    public Action<bool>? OnChangedActiveBondList { get; set; }

    public AnimationInOut? AnmInOut => anmInOut;

    public void Prepare(Camera? cameraShare, StillManager? stillManager)
    {
        if (detailVC != null)
        {
            (detailVC.CameraShare, detailVC.StillManager) = (cameraShare, stillManager);
        }

        SetActive(bondsList, false);
    }

    public void Init(string? tag, HeaderViewController? header, CardData? selectDetailCard, float detailVertical)
    {
        this.header = header;
        lastTag = tag ?? "";
        order.SetOrder(CardStoryData.All(), 0, lastTag, IsCompleteMatch);
        if (inputField != null)
        {
            inputField.Text = lastTag;
            // Init may run more than once on the same box, and without this each run would add one
            // more listener.
            inputField.EditEnded.RemoveAllListeners();
            inputField.EditEnded.AddListener(Search);
        }

        header?.SetDetail(() => OnBack?.Invoke());
        SetActive(detailVC, false);
        if (resultVC != null)
        {
            // Set before Init, so that a count reported while the list is being built reaches the
            // label.
            resultVC.DidUpdate = SetSearchResultText;
            resultVC.Init(order);
            resultVC.OnSelect = card => OnSelectCard(card, false);
            resultVC.OnTop = () => OnTop?.Invoke();
            resultVC.OnSort = () => OnSort?.Invoke();
            MoveTo(resultVC, transBack);
            resultVC.AnmInOut?.In(null, true);
        }

        if (detailVC != null)
        {
            MoveTo(detailVC, transFront);
            detailVC.OnTop = () => OnTop?.Invoke();
            detailVC.OnHashtag = OnHashtag;
            detailVC.OnMore = (card, index) => OnSelectStory?.Invoke(card, index, detailVC.VerticalNormalizedPosition, lastTag);
            detailVC.OnBondsList = panel => StartRoutine(OpenBondsList(panel));
            detailVC.IsStillUpdatable = true;
        }

        if (selectDetailCard is not null)
        {
            OnSelectCard(selectDetailCard, true);
            // Must follow OnSelectCard, which fills the list that this position refers to.
            detailVC?.VerticalNormalizedPosition = detailVertical;
        }
    }

    public void Search(string text)
    {
        // Leaving the box without a change also ends the edit; the results then stay as they are,
        // and so does the match mode.
        if (text == lastTag)
        {
            return;
        }

        IsCompleteMatch = false;
        StartRoutine(SearchRoutine(text));
    }

    /// <summary>
    /// Makes no comparison with lastTag: after "sea" was typed, a tap on the tag "sea" has to
    /// search again, now for whole tags only.
    /// </summary>
    public void OnHashtag(string tag)
    {
        inputField?.Text = tag;
        IsCompleteMatch = true;
        StartRoutine(SearchRoutine(tag));
    }

    public void OnSelectCard(CardData? cardData, bool bImmediate)
    {
        MoveTo(resultVC, transBack);
        if (detailVC != null)
        {
            MoveTo(detailVC, transFront);
            SetActive(detailVC, true);
            // Filtered with the same tag, filter and match mode as the search, so that the detail
            // receives the found cards and not just the chosen one.
            var found = CardOrder.Filter(CardStoryData.All(), lastTag, CardOrder.CurrentFilterType, IsCompleteMatch);
            detailVC.SetItems(found, cardData, 0, 1, true);
            StartRoutine(detailVC.Open(bImmediate));
            closeDetail = () => StartRoutine(CloseDetail(refresh: true));
            header?.SetDetail(closeDetail);
            BackButtonManager.SetBackAction(closeDetail);
        }

        bViewDetail = true;
        DidSelectDetail?.Invoke(cardData);
    }

    public void ChangeSort()
    {
        // Rebuilds the results for the same tag; a detail that is open keeps the items it was
        // given.
        order.SetOrder(CardStoryData.All(), 0, lastTag, IsCompleteMatch);
        resultVC?.Init(order);
    }

    public void UpdateDetailCostNum(CardData? cardData, int index) => detailVC?.UpdateCostNum(cardData, index);

    public void SetSearchResultText(int count) => SetText(textSearchNum, string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get("CARDSTORY_SEARCH_RESULT"), count));

    protected override void OnDisable()
    {
        base.OnDisable();
        BackButtonManager.DelBackAction(OnBack);
    }

    private static void MoveTo(Component? view, Transform? layer)
    {
        if (view != null && layer != null)
        {
            view.Transform.SetParent(layer, false);
        }
    }

    /// <summary>
    /// With a detail open, the new results come to the front and slide in over it while it closes
    /// behind them. The list is already rebuilt by then, so CloseDetail is told not to refresh it.
    /// </summary>
    private IEnumerator SearchRoutine(string tag)
    {
        lastTag = tag;
        MoveTo(resultVC, transFront);
        order.SetOrder(CardStoryData.All(), 0, tag, IsCompleteMatch);
        resultVC?.Init(order);
        if (bViewDetail)
        {
            MoveTo(detailVC, transBack);
            resultVC?.AnmInOut?.In(null, false);
            yield return CloseDetail(refresh: false);
        }

        header?.SetDetail(() => OnBack?.Invoke());
    }

    private IEnumerator CloseDetail(bool refresh)
    {
        BackButtonManager.DelBackAction(closeDetail);
        var closing = detailVC != null ? StartRoutine(detailVC.Close()) : null;
        // Cleared before the wait, so that a search begun during the closing animation does not
        // close the detail a second time.
        bViewDetail = false;
        header?.SetDetail(() => OnBack?.Invoke());
        if (refresh)
        {
            resultVC?.Init(order);
        }

        if (closing != null)
        {
            yield return closing;
        }

        SetActive(detailVC, false);
    }

    private IEnumerator OpenBondsList(CardDetail panel)
    {
        if (bondsList != null)
        {
            yield return panel.ShowBondsList(bondsList, OnChangedActiveBondList);
        }
    }
}
