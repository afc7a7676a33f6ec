/*
 * Draws one card of the showcase and moves on to others. UpdateView does the drawing, for the
 * first card from Open and for later ones from ChangeCard: it clears the old card, picks a layout
 * from the extras and the animation flag, fills each part and plays the entrance. It also sets the
 * current rewards, index, controller and reward list, which SwitchReward then relies on to turn
 * the previews.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Still;

namespace MIRLAK.Modal.Pickup;

// Filling the showcase for one card, switching its previews and moving to another card.
public sealed partial class ModalPickup
{
    /// <summary>The layout of a card: 1 without extras, else 0, or 2 for an animated card.</summary>
    public static int LayoutIndex(bool hasSubObjects, bool isAnime) => !hasSubObjects ? 1 : isAnime ? 2 : 0;

    /// <summary>
    /// There are four clips for three layouts: cards without extras share layout 1 but enter
    /// differently when animated.
    /// </summary>
    public static string InClip(bool hasSubObjects, bool isAnime) => (isAnime, hasSubObjects) switch
    {
        (true, true) => "Pickup_In_Move_02",
        (true, false) => "Pickup_In_Move",
        (false, true) => "Pickup_In_01",
        _ => "Pickup_In_02",
    };

    /// <summary>The previews that the card has, in the order the change button turns them.</summary>
    public static List<RewardKind> RewardKindsOf(ICardData card)
    {
        // The order of these checks is the order of turning and differs from the enum's: a card
        // with a premium still and a costume gives PremiumStill, then EmoteCostume. An empty
        // result means a card without extras.
        var kinds = new List<RewardKind>();
        if (card.IsTreeReward(TreeRewardType.TiktokMovie))
        {
            kinds.Add(RewardKind.RediruvMovie);
        }

        if (card.GetRoomDateSituationCollectionId() != 0)
        {
            kinds.Add(RewardKind.RoomdateMovie);
        }

        if (card.IsTreeReward(TreeRewardType.HomeStillPremium))
        {
            kinds.Add(RewardKind.PremiumStill);
        }

        if (card.IsTreeReward(TreeRewardType.RoomDateCostume))
        {
            kinds.Add(RewardKind.TreeDCostume);
        }

        if (card.IsTreeReward(TreeRewardType.Costume))
        {
            kinds.Add(RewardKind.EmoteCostume);
        }

        if (card.IsTreeReward(TreeRewardType.RhythmGameCostume))
        {
            kinds.Add(RewardKind.RythmGameCostume);
        }

        return kinds;
    }

    /// <summary>The appeal's cards that are in period and can be had, by their order, as card data.</summary>
    public static List<ICardData> CardsOf(AppealCard appealCard)
    {
        var cards = new List<ICardData>();
        if (appealCard.list is not { } entries)
        {
            return cards;
        }

        // Sorts the appeal's own array in place, so the caller's list is reordered too. Array.Sort
        // is not stable, so entries with equal sort_no may land in either order.
        Array.Sort(entries, (a, b) => a.sort_no.CompareTo(b.sort_no));
        foreach (var entry in entries)
        {
            if (!entry.IsInPeriod() || appealCard.GetAccesses(entry.id).Count == 0 || ResponseCache.MetaGetData is not { } master)
            {
                continue;
            }

            // The performers' table is asked first, so an id found in both becomes a performer's
            // card; an id in neither is dropped.
            ICardData? card = master.GetCharaCard(entry.id) is { } chara
                ? new CharaCardData(chara, appealCard.target_access, entry.movie_still_type)
                : master.GetMemoryCard(entry.id) is { } memory ? new MemoryCardData(memory, appealCard.target_access, entry.movie_still_type) : null;
            if (card != null)
            {
                card.ImageNo = entry.movie_still_type > (int)MovieStillType.BeforeNAB ? 1 : 0;
                cards.Add(card);
            }
        }

        return cards;
    }

    /// <summary>
    /// Null for an index outside the array, so a layout with no bound widget is skipped by the null
    /// checks of the callers.
    /// </summary>
    private static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;

    private void BuildCardList(AppealCard appealCard)
    {
        cardDatas.Clear();
        cardDatas.AddRange(CardsOf(appealCard));
    }

    /// <summary>
    /// Runs with the loading overlay up, which the caller raises and the last line lowers. bInit is
    /// true only for the first card, when there is no earlier movie to cancel.
    /// </summary>
    private IEnumerator UpdateView(ICardData cardData, bool bRevival, bool bInit)
    {
        // Set before the first wait, so that picking this card again while it loads is ignored by
        // the list's handler.
        currentSelectCardId = cardData.CardId;
        var rewards = RewardKindsOf(cardData);
        var hasSubObjects = rewards.Count > 0;
        var layout = LayoutIndex(hasSubObjects, cardData.IsAnime);
        if (anmInOut != null)
        {
            anmInOut.SetAnimationName(InClip(hasSubObjects, cardData.IsAnime), OutClip);
            anmInOut.ResetAnimations();
            anmInOut.SampleIn();
        }

        if (!bInit)
        {
            moviePlayer?.Cancel();
        }

        // Every layout's controller lets go, not just the current one, because the unloading below
        // has to find the old card's assets out of use.
        foreach (var controller in characterControllers)
        {
            controller?.ReleaseResources();
        }

        foreach (var root in goNormalRewardRoots.Concat(goAnimeRewardRoots).Concat(goAnimeAndEmoteOrBattleImageRewardRoots))
        {
            SetActive(root, false);
        }

        foreach (var button in buttonCutinChanges)
        {
            SetActive(button, false);
        }

        // The tagged bundles go first and the unused assets after them; the wait keeps the new
        // card from loading until the old one is cleared away.
        AssetBundles.Manager.UnloadAssetByTag(ASSET_TAG);
        yield return Resources.UnloadUnusedAssets();
        currentController = At(characterControllers, layout);
        // Layout 1, for cards without extras, takes goAnimeRewardRoots whether or not the card is
        // animated; layout 2 takes the last group.
        var roots = layout switch { 0 => goNormalRewardRoots, 1 => goAnimeRewardRoots, _ => goAnimeAndEmoteOrBattleImageRewardRoots };
        foreach (var root in roots)
        {
            SetActive(root, true);
        }

        if (cardInfo != null)
        {
            yield return cardInfo.Init(cardData, At(buttonCutinChanges, layout), cardListVC);
        }

        SetActive(goMovieImage, cardData.IsAnime);
        currentRewards.Clear();
        currentRewards.AddRange(rewards);
        currentRewardIndex = 0;
        currentRewardList = At(rewardLists, layout);
        if (currentRewardList != null)
        {
            currentRewardList.Init(cardData, currentRewards);
            // Assigned rather than added, so a reward list used again for a later card still turns
            // one step per press.
            currentRewardList.OnChange = SwitchReward;
        }

        eventInfo?.Init(cardData, bRevival);
        if (cardData.IsAnime)
        {
            moviePlayer?.LoadAndPlay(cardData.CardId);
        }

        currentController?.Init(cardData, currentRewards, pickup3DRoot?.trans3DModelRoot, pickup3DRoot?.camera3DModal, loader);
        if (anmInOut != null)
        {
            // The entrance plays only once all parts are filled, and the overlay keeps blocking
            // taps until it has finished.
            yield return anmInOut.In();
        }

        LoadingManager.SetSimpleLoading(false);
    }

    private void SwitchReward()
    {
        // Besides having nothing to turn, an empty list would make the remainder below divide by
        // zero.
        if (currentRewards.Count == 0)
        {
            return;
        }

        // Wraps round: with three previews the index goes 0, 1, 2, 0, and with a single one it
        // stays at 0.
        currentRewardIndex = (currentRewardIndex + 1) % currentRewards.Count;
        currentController?.SetOn(currentRewards[currentRewardIndex]);
        currentRewardList?.SetButtonIcon(currentRewards[currentRewardIndex]);
    }

    private IEnumerator ChangeCard(ICardData data, bool bRevival)
    {
        cardInfo?.ClearStillColor();
        yield return null;
        // currentSelectCardId still names the outgoing card here, as UpdateView has not yet run;
        // its still data has to be released before that id is overwritten.
        if (cardDatas.Find(card => card.CardId == currentSelectCardId) is { } shown && ResponseCache.MetaGetData is { } master)
        {
            var isMovieStill = master.GetCharaCard(shown.CardId)?.is_movie_still ?? master.GetMemoryCard(shown.CardId)?.is_movie_still;
            if (isMovieStill == 1)
            {
                // Both pictures are unloaded, the first and the evolved one, whichever was on
                // show.
                StillUtil.UnloadStillData(shown.CardCode, 0);
                StillUtil.UnloadStillData(shown.CardCode, 1);
            }
        }

        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: false);

        // The view's update takes the overlay down once the card is drawn.
        HeldSwitch.HandOver(StartRoutine(UpdateView(data, bRevival, false)));
    }
}
