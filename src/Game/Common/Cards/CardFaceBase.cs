/*
 * Draws the marks over a card's picture and holds the card's record. cardId and isChara, which
 * only this class and its subclasses can set, decide which record Fetch takes from the store. The
 * Show methods do not use that record: they work from the CardFacts or the level passed to them,
 * and each one that takes facts copes with null. The icons are then cleared or hidden, and the
 * numbers count as 0.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneContacts;

namespace MIRLAK.Common;

/// <summary>What the small and the medium card view lay over the picture: attribute, rarity, rank, skills and level.</summary>
public abstract class CardFaceBase : CardViewBase
{
    [Bound] protected RawImage? attrImage;
    [Bound] protected RawImage? skillImage1;
    [Bound] protected RawImage? skillImage2;
    [Bound] protected RawImage? rareImage;
    [Bound] protected Label? statusText;
    [Bound] protected Label? lvText;
    [Bound] protected Label? skillLvText;
    [Bound] protected SceneObject? skillLvObj;
    [Bound] protected SceneObject? starRoot;
    [Bound] protected SceneObject? starObj;
    [Bound] protected SceneObject? newObj;
    [Bound] protected SceneObject? goMatchEffect;

    /// <summary>
    /// Fetch writes only the field that isChara selects and leaves the other as it was. Held
    /// therefore matches the last Fetch only while isChara is unchanged.
    /// </summary>
    private CardDataManager.CharaCardData? charaCardData;
    private CardDataManager.MemoryCardData? memoryCardData;

    public int cardId { get; protected set; }

    public bool isChara { get; protected set; } = true;

    protected OwnedCardData? Held => isChara ? charaCardData : memoryCardData;

    /// <summary>Takes the record of the view's card anew from the store.</summary>
    protected OwnedCardData? Fetch(bool isNoUser)
    {
        if (isChara)
        {
            return charaCardData = isNoUser ? CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1) : CardDataManager.GetCharaCardByCardID(cardId);
        }

        return memoryCardData = isNoUser ? CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1) : CardDataManager.GetMemoryCardByCardID(cardId);
    }

    protected void ShowMarks(CardFacts? card, bool isSin, bool isRare, bool bMatchSin, bool isMovieStillMark)
    {
        // A flag that is off and a missing card end alike, with a null icon. The match effect
        // below depends on its flag alone.
        ShowIcon(attrImage, isSin && card is not null ? CardIcons.Attribute(card.Card.GoodSin()) : null);
        ShowIcon(rareImage, isRare && card is not null ? CardIcons.Rarity(card.Rarity, card.IsURPlus) : null);
        ShowBorder(card?.Rarity ?? 0);
        SetActive(goMatchEffect, bMatchSin);
        ShowMovieStillMark(isMovieStillMark && card is { HasMovieStill: true });
    }

    protected void ShowRank(CardFacts? card, bool isRank)
    {
        SetActive(starRoot, isRank);
        // Hiding the root is enough here; the stars under it stay until the rank is next shown.
        if (!isRank)
        {
            return;
        }

        var (rarity, rank) = (card?.Rarity ?? 0, card?.Rank ?? 0);
        // The old stars must go before new ones are added, or they would pile up with each call.
        RemoveStars(starRoot, starObj);
        CardInfoStarUI.InitAll(AddStars(starRoot, starObj, rarity), rank, true, CardInfoStarUI.starSize.s);
    }

    protected void ShowSkills(CardFacts? card, bool isSkill)
    {
        // With isSkill off the list is empty, so the loop below hides both icons and clears their
        // textures instead of leaving the last card's.
        var ids = isSkill ? card?.PassiveSkillIds ?? [] : [];
        RawImage?[] icons = [skillImage1, skillImage2];
        for (var slot = 0; slot < icons.Length; slot++)
        {
            // With one id, slot 0 shows that skill's icon from its level 1 row and slot 1 is
            // hidden. Ids beyond the second are not shown.
            var skill = slot < ids.Length ? ResponseCache.MetaGetData?.GetPassiveSkill(ids[slot], 1) : null;
            SetActive(icons[slot], slot < ids.Length);
            SetTexture(icons[slot], skill is null ? null : new RhythmGame.Common.AssetLoader().LoadSkillIconTexture(skill));
        }
    }

    protected void ShowSkillLevel(CardFacts? card)
    {
        var level = card?.SkillLevel ?? 0;
        // Level 0 stands for no skill and hides the badge.
        SetActive(skillLvObj, level > 0);
        SetText(skillLvText, level.ToString());
    }

    /// <summary>A template without a label for the bare number shows the level in its status line.</summary>
    protected void ShowLevel(int level, string bareFormat)
    {
        // bareFormat applies only to this label; the status line uses NumberFormat inside a
        // localized text.
        if (lvText != null)
        {
            ShowText(lvText, level.ToString(bareFormat));
            SetActive(statusText, false);
        }
        else
        {
            ShowText(statusText, string.Format(LocalizeManager.Get("BATTLE_RESULT_LV"), level.ToString(NumberFormat)));
        }
    }
}
