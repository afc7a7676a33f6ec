using MIRLAK.Modal.BonusCard;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.UI.Event.BonusCardIcon;

/// <summary>The event top's icon of the bonus cards.</summary>
public sealed class BonusCardIcon : UIBase
{
    public void Set(IReadOnlyList<ReleaseEvent.List.Hunt.CardBoost> cardBoosts, int gachaId, DateTime end) => NotBuilt.Yet("Events", false);

    public static void GetBonus(IReadOnlyList<ReleaseEvent.List.Hunt.CardBoost> cardBoosts, out int current, out int max)
    {
        max = cardBoosts.Sum(boost => boost.lv_rate.Rows().MaxBy(rate => rate.lv)?.rate ?? 0);
        current = cardBoosts.Sum(boost => CardDetail.SkillLevelOf(boost.id) is { } level ? boost.GetRate(level) : 0);
    }
}
