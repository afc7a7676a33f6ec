/*
 * Puts one payment item on a button of the confirmation dialog: Init shows its title, icon and
 * counts and passes a press to the caller's handler, skipping a button or item panel that is not
 * set.
 */
using MIRLAK.Gacha.UI;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Gacha.Modal;

/// <summary>One way to pay in the confirmation dialog: what pays, and how much.</summary>
public sealed class GachaConfirmButton : UIBase
{
    [Bound] private TextButton? button;
    [Bound] private Label? textTicketName;
    [Bound] private ItemInfo? itemInfo;

    public void Init(
        MasterItem.List masterItem, int needCount, int originalCount, int gachaFreeType, int maxCount, int nowCount, MasterGacha.List.Mode master,
        Action? onSelect)
    {
        button?.SetButtonListener(onSelect);
        SetText(textTicketName, masterItem.title);
        // nowCount goes before maxCount here, the reverse of Init's own parameters; both are int,
        // so a swap would still compile.
        itemInfo?.Init(masterItem.ItemIconPath, needCount, originalCount, (Network.GachaFreeType)gachaFreeType, nowCount, maxCount, master);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (button != null)
        {
            button.SeId = SeId.DecideBuy;
        }
    }
}
