/*
 * Shows an item's icon and how many of it the player holds. Init remembers the item id, loads the
 * icon and sets the count; UpdateTicketNum can be called again later to refresh the count for that
 * same id.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Gacha.UI;

/// <summary>The select gacha's tickets held, with the ticket's icon; none held shows in red.</summary>
public sealed class SelectGachaRoot : UIBase
{
    private static readonly Color HeldColor = new(53 / 255f, 53 / 255f, 57 / 255f, 1);
    private static readonly Color NoneColor = new(238 / 255f, 64 / 255f, 69 / 255f, 1);

    [Bound] private Label? textNum;
    [Bound] private Label? textHave;
    [Bound] private Label? textTicket;
    [Bound] private RawImage? imageTicketIcon;

    private int ticketItemId;

    public void Init(int itemId)
    {
        ticketItemId = itemId;
        // Hidden until the texture arrives, so that an earlier ticket's icon is not shown for this
        // one; a failed load leaves it hidden.
        SetActive(imageTicketIcon, false);
        if (ItemDataManager.Get_NoUser(itemId).MasterData is { } master)
        {
            var icon = imageTicketIcon;
            GeneralImageManager.Load(master.ItemIconPath, texture =>
            {
                if (texture != null && icon != null)
                {
                    icon.Texture = texture;
                    SetActive(icon, true);
                }
            }, GeneralImageManager.LoadType.LoadOrDownload, GachaLoader.gachaImageTag);
        }

        UpdateTicketNum();
    }

    public void UpdateTicketNum()
    {
        // An id without master data, such as one not yet set by Init, leaves the label unchanged.
        if (ItemDataManager.Get_NoUser(ticketItemId).MasterData == null)
        {
            return;
        }

        var count = ItemDataManager.TotalCountByItemId(ticketItemId);
        SetText(textNum, count.ToString("#,0"));
        SetColor(textNum, count != 0 ? HeldColor : NoneColor);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textHave, LocalizeManager.Get("GACHA_SELECTGACHA_HAVE"));
        SetText(textTicket, LocalizeManager.Get("GACHA_SELECTGACHA_TICKET"));
        SetText(textNum, "");
    }
}
