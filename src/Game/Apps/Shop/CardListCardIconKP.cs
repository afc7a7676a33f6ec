/*
 * Sets up the cell of one owned card. Both typed Init overloads lead to the shared one, which runs
 * the inherited setup first and then adds its own view type, level text and mask.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneContacts;

namespace MIRLAK.Shop;

/// <summary>A card that holds karma points, dimmed while they are out of reach: below the skill level that frees them, or not held.</summary>
public sealed class CardListCardIconKP : CardListCardIcon
{
    private const int KarmaViewType = 2;

    [Bound] private Label skillLevel = null!;
    [Bound] private SceneObject cardMask = null!;

    /// <summary>
    /// The cast picks the OwnedCardData overload; without it this method would call itself without
    /// end.
    /// </summary>
    public void Init(Action? clickAction, CardDataManager.CharaCardData data, bool isNoUser, int isViewSkillLevel) =>
        Init(clickAction, (OwnedCardData)data, isNoUser, isViewSkillLevel);

    public void Init(Action? clickAction, CardDataManager.MemoryCardData data, bool isNoUser, int isViewSkillLevel) =>
        Init(clickAction, (OwnedCardData)data, isNoUser, isViewSkillLevel);

    public void Init(Action? clickAction, OwnedCardData data, bool isNoUser, int isViewSkillLevel)
    {
        Init(clickAction, data, isNoUser);
        ViewType(KarmaViewType);
        CardS.SetNewMark(false);
        // With a required level of 3, skill level 2 is below and 3 is not. Missing card facts
        // compare as false, so no level text appears.
        var isBelow = CardFacts.Of(data)?.SkillLevel < isViewSkillLevel;
        SetText(skillLevel, isBelow ? string.Format(LocalizeManager.Get("SHOP_HOWTOGETKP_SKILL_LEVEL"), isViewSkillLevel) : "");
        SetActive(cardMask, isBelow || isNoUser);
    }
}
