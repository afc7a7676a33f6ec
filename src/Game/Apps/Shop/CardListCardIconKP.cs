using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneContacts;

namespace MIRLAK.Shop;

/// <summary>A card that holds karma points, dimmed while they are out of reach.</summary>
public sealed class CardListCardIconKP : CardListCardIcon
{
    [Bound] private Label skillLevelText = null!;
    [Bound] private SceneObject mask = null!;

    public void Init(Action? click, OwnedCardData data, bool isNoUser, int viewSkillLevel)
    {
        Init(click, data, isNoUser);
        var isBelow = CardFacts.Of(data)?.SkillLevel < viewSkillLevel;
        SetText(skillLevelText, isBelow ? string.Format(LocalizeManager.Get("SHOP_HOWTOGETKP_SKILL_LEVEL"), viewSkillLevel) : "");
        SetActive(mask, isBelow || isNoUser);
    }
}
