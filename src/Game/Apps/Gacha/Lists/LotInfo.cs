using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using ServerLot = MIRLAK.Network.Response.Gacha.List.TypeGacha.ModeLot.Lot;

namespace MIRLAK.Gacha.UI;

/// <summary>One prize of the rates: its rarity or kind, its name and performer, its mask and the chance to draw it.</summary>
public sealed class LotInfo : UIBase
{
    private const string AttributeIconFormat = "Contacts/icon_attribute/icon_attribute_s_{0:D2}";

    [Bound] private Label? rairityText;
    [Bound] private Label? cardNameText;
    [Bound] private SceneObject? slashObj;
    [Bound] private Label? charaNameText;
    [Bound] private Label? lotText;
    [Bound] private RawImage? imageIconAttribute;

    private Vector2 itemSize;

    /// <summary>The size of every row, read once from the row's own rectangle.</summary>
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

    /// <summary>
    /// The rate in percent with the digits after the second decimal dropped. The server writes it as a decimal number; read through a single
    /// float, 0.53 is just below 0.53 and would drop to 0.52, so the cut is made on the decimal that the float stands for.
    /// </summary>
    public static decimal ShownRate(float rate) => Math.Truncate((decimal)rate * 100) / 100;

    public void Init(ServerLot? lot, MasterGacha.List.Lot? masterLot)
    {
        if (lot == null || masterLot == null)
        {
            return;
        }

        var sin = 0;
        if (masterLot.card_type == (int)CardType.Memory)
        {
            if (CardDataManager.GetMemoryCardByCardID_NoUser(masterLot.card_id, 1) is { master_memoryCard: { } master } memory)
            {
                SetRarity(master.rarity, false);
                SetText(cardNameText, master.card_name);
                SetActive(charaNameText, false);
                SetActive(slashObj, false);
                sin = memory.GoodSin();
            }
        }
        else if (masterLot.card_type == (int)CardType.Character)
        {
            if (CardDataManager.GetCharaCardByCardID_NoUser(masterLot.card_id, 1) is { master_charaCard: { } master } chara)
            {
                SetRarity(master.rarity, master.IsURPlus);
                SetText(cardNameText, master.card_name);
                SetText(charaNameText, CharacterManager.GetById(master.chara_id)?.MasterCharacter?.title ?? "");
                SetActive(charaNameText, true);
                SetActive(slashObj, true);
                sin = chara.GoodSin();
            }
        }
        else if (masterLot.item_id > 0 && ResponseCache.GetMasterItem(masterLot.item_id) is { } item)
        {
            var isFragment = item.item_type == (int)ItemType.CardFragment;
            var fragment = isFragment ? CardDataManager.GetCardFragmentByItemId(item.item_id) : null;
            var hasFragment = fragment?.master_fragment != null;
            SetText(cardNameText, hasFragment ? fragment!.fragment_name : item.title);
            SetText(rairityText, LocalizeManager.Get(isFragment ? "INFO_FRAGMENT" : "INFO_ITEM"));
            SetActive(charaNameText, false);
            SetActive(slashObj, false);
            sin = hasFragment ? fragment!.GoodSin() : 0;
            if (hasFragment && sin < 1)
            {
                SetActive(imageIconAttribute, false);
            }
        }

        if (sin >= 1)
        {
            var texture = Resources.Load<Texture>(string.Format(AttributeIconFormat, sin));
            SetTexture(imageIconAttribute, texture);
            SetActive(imageIconAttribute, texture != null);
        }

        SetText(lotText, string.Format(LocalizeManager.Get("GACHA_MODAL_LOT_RATE"), ShownRate(lot.rate).ToString("F2")));
    }

    public void SetRarity(int rarity, bool bURPlus) =>
        SetText(rairityText, LocalizeManager.Get(bURPlus ? "GACHA_RARITY_06" : string.Format("GACHA_RARITY_{0:D2}", rarity)));

    protected override void OnDestroy()
    {
        SetTexture(imageIconAttribute, null);
        base.OnDestroy();
    }
}
