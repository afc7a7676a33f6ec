using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Common.Header;

/// <summary>The player's stamina, against its maximum.</summary>
public class AP : CurrencyBase
{
    private const int MostShown = 9999;

    private (int Count, int? Max) shown;

    public override void SetHaveNum(int haveCount) => SetText(textNumHave, string.Format(
        CultureInfo.InvariantCulture, "{0:#,0}/{1:#,0}", Math.Clamp(haveCount, 0, MostShown), Math.Clamp(UserManager.GetCurrentUser()?.max_ap ?? 0, 0, MostShown)));

    protected override void OnFrame()
    {
        var held = (ItemDataManager.TotalCountByItemType(ItemType.Ap), UserManager.GetCurrentUser()?.max_ap);
        if (held != shown)
        {
            shown = held;
            SetHaveNum(shown.Count);
        }
    }
}
