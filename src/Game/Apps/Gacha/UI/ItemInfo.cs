using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>A price in the confirmation: the icon of what pays and the amount, or under a discount the cheaper amount beside the full one, with the balloon that says why.</summary>
public sealed class ItemInfo : UIBase
{
    [Bound] private RawImage? imageIconItem;
    [Bound] private Label? text;
    [Bound] private Label? textNumHave;
    [Bound] private SceneObject? goSaleRoot;
    [Bound] private Label? textSaleNum;
    [Bound] private Label? textOriginalNum;
    [Bound] private GachaSaleUI? saleHukidashi;

    public void Init(
        string imageIconPath, int needCount, int originalCount, GachaFreeType gachaFreeType, int currentCount, int maxCount, MasterGacha.List.Mode master)
    {
        GeneralImageManager.Load(imageIconPath, imageIconItem);
        SetActive(imageIconItem, true);
        SetText(text, LocalizeManager.Get("GACHA_MODAL_CONFIRM_NEEDCOUNT"));
        if (needCount == originalCount)
        {
            SetActive(goSaleRoot, false);
            SetActive(textNumHave, true);
            SetText(textNumHave, string.Format("{0:#,0}", needCount));
            return;
        }

        SetActive(goSaleRoot, true);
        SetActive(textNumHave, false);
        SetText(textSaleNum, needCount.ToString("#,0"));
        SetText(textOriginalNum, originalCount.ToString("#,0"));
        saleHukidashi?.Set(gachaFreeType, currentCount, maxCount, master);
    }
}
