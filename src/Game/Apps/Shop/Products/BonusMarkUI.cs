using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.Shop.UI;

/// <summary>The mark of a bonus: so many more, of gems or of the product.</summary>
public sealed class BonusMarkUI : UIBase
{
    [Bound] private Label? numBonusText;
    [Bound] private Label? numBonusFormatText;
    [Bound] private Label? offText;

    public static string FormatKey(bool isGemCard) => isGemCard ? "SHOP_BONUS_NUM_FMT_2" : "SHOP_BONUS_NUM_FMT";

    public static bool IsPlural(int value, bool isGemCard) => isGemCard && value is 0 or > 1;

    public void Init(int value, bool isGemCard)
    {
        SetText(numBonusText, string.Format(LocalizeManager.Get("SHOP_BONUS_NUM"), value));
        SetText(numBonusFormatText, LocalizeManager.Get(FormatKey(isGemCard), IsPlural(value, isGemCard)));
        SetText(offText, LocalizeManager.Get("SHOP_BONUS"));
    }

    /// <summary>The mark of a lineup on its own: shown only when the shop list gives it a bonus.</summary>
    public void Set(int lineupId)
    {
        SetActive(this, false);
        var lineup = ResponseCache.ShopGetList?.GetLineup(lineupId, false);
        if (lineup is null || !lineup.IsBonus())
        {
            return;
        }

        var master = ResponseCache.MetaGetData?.GetLineupMaster(lineupId);
        SetActive(this, true);
        Init(lineup.best_value, master is not null && !lineup.IsSet() && master.GetLineupItemType() == ItemType.GemCard);
    }
}
