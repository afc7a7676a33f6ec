/*
 * Shows a price as text and an icon found through the cost's item id. Init writes the text and
 * then calls LoadIcon, which derived classes share; the texture comes by callback, so the icon can
 * change after the text is set.
 */
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>One price of a draw: its amount, or "free", beside the icon of what pays for it.</summary>
public class CostInfo : UIBase
{
    [Bound] protected Label? numText;
    [Bound] protected RawImage? iconImage;

    public void Init(MasterGacha.List.Mode.Cost? cost, bool isFirstFree, bool isRepeatFree, bool isCountFree)
    {
        if (cost == null)
        {
            return;
        }

        SetText(numText, isFirstFree || isRepeatFree || isCountFree ? LocalizeManager.Get("GACHA_TOP_FREE") : cost.need_count.ToString("#,0"));
        LoadIcon(cost, showOnArrival: true);
    }

    protected void LoadIcon(MasterGacha.List.Mode.Cost cost, bool showOnArrival)
    {
        if (iconImage == null)
        {
            return;
        }

        // With showOnArrival the icon stays hidden until its texture is there; otherwise the
        // present picture stays visible meanwhile.
        SetActive(iconImage, !showOnArrival);
        if (ResponseCache.GetMasterItem(cost.item_id) is not { } item)
        {
            return;
        }

        var image = iconImage;
        GeneralImageManager.Load(item.ItemHeaderIconPath, texture =>
        {
            // A failed load, or an image gone by then, changes nothing.
            if (texture != null && image != null)
            {
                image.Texture = texture;
                SetActive(image, true);
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, "");
    }
}
