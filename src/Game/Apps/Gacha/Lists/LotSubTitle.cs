/*
 * Shows the heading above one ticket mode's rates. Init picks the text and the icon from the
 * mode's filter type, and the icon appears once its texture has loaded.
 */
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>The heading of one ticket's rates: the ticket's kind and its icon.</summary>
public sealed class LotSubTitle : UIBase
{
    [Bound] private RawImage? imageIconTicket;
    [Bound] private Label? textTitle;

    private Vector2 itemSize;

    public Vector2 ItemSize
    {
        get
        {
            if (itemSize == Vector2.Zero && Transform is RectTransform rect)
            {
                itemSize = rect.Rect.Size;
            }

            return itemSize;
        }
    }

    public void Init(MasterGacha.List.Mode mode)
    {
        var (key, icon) = mode.GachaModeFilterType switch
        {
            GachaModeFilterType.SSR => ("GACHA_MODAL_LOT_SUBTITLE_SSR", "IconItemH/icon_item_H_173001"),
            GachaModeFilterType.UR => ("GACHA_MODAL_LOT_SUBTITLE_UR", "IconItemH/icon_item_H_173002"),
            GachaModeFilterType.URPlus => ("GACHA_MODAL_LOT_SUBTITLE_URP", "IconItemH/icon_item_H_173003"),
            _ => ("", ""),
        };
        SetText(textTitle, key == "" ? "" : LocalizeManager.Get(key));
        // Hidden first, because a reused heading may still hold another ticket's icon; it stays
        // hidden for an unlisted filter type or a failed load.
        SetActive(imageIconTicket, false);
        if (icon == "")
        {
            return;
        }

        var image = imageIconTicket;
        // The callback may run after the heading is gone, hence the check on the image as well as
        // on the texture.
        GeneralImageManager.Load(icon, texture =>
        {
            if (texture != null && image != null)
            {
                image.Texture = texture;
                SetActive(image, true);
            }
        });
    }
}
