/*
 * Fills one row of the bonus card list from a boost entry: owned or not, rarity, kind, icon and
 * the rate at each skill level. Init looks the card up in the master data, then asks for the
 * player's own skill level, and marks the matching level. A press on the icon opens the card's
 * details in a separate dialog.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using MIRLAK.Util.Sound;

namespace MIRLAK.Modal.BonusCard;

/// <summary>One bonus card: whether the player has it, and what it gives at each skill level.</summary>
public sealed class CardDetail : UIBase
{
    [Bound] private SceneObject? cardDetailsModalPrefab;
    [Bound] private SceneObject goCardGet = null!;
    [Bound] private SceneObject goCardNoGet = null!;
    [Bound] private Label textCardGet = null!;
    [Bound] private Label textCardNoGet = null!;
    [Bound] private Image imageRarity = null!;
    [Bound] private Label textRarity = null!;
    [Bound] private CardListCardIcon cardS = null!;
    [Bound] private SkillView[] skillViews = [];
    /// <summary>
    /// Ordered by kind: index 0 for a character card, 1 for a memory card.
    /// </summary>
    [Bound] private Sprite[] spriteCardKind = [];

    /// <summary>The card as the master data has it, or null for an unknown one.</summary>
    public static OwnedCardData? MasterCard(int cardId) => ResponseCache.MetaGetData switch
    {
        { } master when master.GetCharaCard(cardId) is not null => CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1),
        { } master when master.GetMemoryCard(cardId) is not null => CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1),
        _ => null,
    };

    /// <summary>Null for a card that the player lacks.</summary>
    public static int? SkillLevelOf(int cardId) =>
        CardDataManager.GetCharaCardByCardID(cardId)?.charaCard.skill_level ?? CardDataManager.GetMemoryCardByCardID(cardId)?.memoryCard.skill_level;

    /// <summary>
    /// A null boost, or a card that the master data lacks, leaves the row as it was.
    /// </summary>
    public void Init(ReleaseEvent.List.Hunt.CardBoost? cardBoost)
    {
        if (cardBoost is null || MasterCard(cardBoost.id) is not { } card)
        {
            return;
        }

        // One lookup answers two questions: null means the card is not owned, and a number is the
        // level to mark below.
        var skillLevel = SkillLevelOf(cardBoost.id);
        SetActive(goCardGet, skillLevel is not null);
        SetActive(goCardNoGet, skillLevel is null);
        SetText(textRarity, LocalizeManager.Get($"MODAL_BONUSCARD_DETAIL_RARITY_{card.ShownRarity}"));
        SetSprite(imageRarity, spriteCardKind[card is CardDataManager.CharaCardData ? 0 : 1]);
        cardS.Init(() => ShowDetails(card), card, true);
        // The views are paired with the rates in rising level order, and pairing stops at the
        // shorter list: five views and three rates fill the first three views.
        foreach (var (view, rate) in skillViews.Zip(cardBoost.lv_rate.Rows().OrderBy(rate => rate.lv)))
        {
            // For a card that the player lacks skillLevel is null, which equals no level, so
            // nothing is marked.
            view.Init(rate.lv, rate.rate, rate.lv == skillLevel);
        }
    }

    /// <summary>
    /// Lasts until the details dialog has been destroyed, so a caller can wait for it. Without a
    /// card or a prefab it ends at once.
    /// </summary>
    public IEnumerator OpenCardDetailModal(OwnedCardData? cardData)
    {
        if (cardData is not null && cardDetailsModalPrefab != null && Instantiate<CardInfoModal>(cardDetailsModalPrefab) is { } dialog)
        {
            dialog.Init(cardData, null, null, isRewardInfo: true, useTeamDataSin: false);
            yield return new WaitWhile(() => dialog != null);
        }
    }

    protected override void OnCreate()
    {
        SetText(textCardGet, LocalizeManager.Get("MODAL_BONUSCARD_DETAIL_GET"));
        SetText(textCardNoGet, LocalizeManager.Get("MODAL_BONUSCARD_DETAIL_NOGET"));
    }

    private void ShowDetails(OwnedCardData card)
    {
        SePlayer.PlaySE(SeId.Select);
        StartRoutine(OpenCardDetailModal(card));
    }
}
