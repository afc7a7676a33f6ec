/*
 * Fills one large entry from a character card or a memory card. Both Init methods call Clear to
 * destroy the skill rows of the last use, reset the two pictures, and then set CardId, texts,
 * skill rows, masks and the event block. Skill rows are cloned by NewSkillRow and tracked in
 * skillObjs, which is how Clear finds them again. SetEventInfo also sets the entry's height,
 * relying on ItemSize and NonEventItemSize having been read while the rectangle still had its full
 * height.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneBattle;
using MIRLAK.SceneContacts;

namespace MIRLAK.Gacha.UI;

/// <summary>
/// The large entry of a featured card in a gacha's card list: the card before and after it awakens, its names, rarity, skills, seven
/// masks, rewards, the event it belongs to and whether it is held.
/// </summary>
public sealed class PickupCardInfo : UIBase
{
    private const int ActiveTie = 2;
    private const int ActiveMaxLevel = 10;
    /// <summary>
    /// The sin number is padded to two digits, so sin 3 gives a name ending in "_03".
    /// </summary>
    private const string MemoryMaskIcon = "Contacts/icon_attribute/icon_attribute_s_{0:D2}";

    [Bound] private LayoutGroup? verticalLayoutGroup;
    [Bound] private Label? nonAwakenText;
    [Bound] private Label? awakenText;
    [Bound] private Label? charaNameText;
    [Bound] private global::UI.EmojiText? cardNameText;
    [Bound] private Label? rarityText;
    [Bound] private SceneObject? skillObjClone;
    [Bound] private Label?[] paramTexts = [];
    [Bound] private RawImage?[] attributeImages = [];
    [Bound] private SceneObject? nonAwakenCardLSParentObj;
    [Bound] private CardLSUI? nonAwakenCardLS;
    [Bound] private SceneObject? awakenObj;
    [Bound] private SceneObject? awakenCardLSParentObj;
    [Bound] private CardLSUI? awakenCardLS;
    [Bound] private SceneObject? eventObj;
    [Bound] private Label? textEvent;
    [Bound] private Label? textEventName;
    [Bound] private CardTypeInfo? cardTypeInfo;
    [Bound] private CardRewardUI? cardReward;
    [Bound] private SceneObject? goMarkGet;
    [Bound] private Label? textMarkGet;

    /// <summary>
    /// Holds the cloned rows, never the template skillObjClone, so that Clear can destroy them
    /// without losing the source of new ones.
    /// </summary>
    private readonly List<CardInfoSkillUI> skillObjs = [];
    private Vector2 _itemSize;
    private Vector2 _nonEventItemSize;

    public int CardId { get; set; } = -1;

    public LayoutGroup? VerticalLayoutGroup => verticalLayoutGroup;

    /// <summary>The size with the event block, read once from the entry's own rectangle.</summary>
    public Vector2 ItemSize => _itemSize == Vector2.Zero && Transform is RectTransform rect ? _itemSize = rect.Rect.Size : _itemSize;

    /// <summary>The size without the event block.</summary>
    public Vector2 NonEventItemSize
    {
        get
        {
            if (_nonEventItemSize == Vector2.Zero)
            {
                // The event block's height comes off the full height: an entry 500 high with a
                // block of 80 gives 420. Without a block the two sizes are equal.
                var eventHeight = eventObj?.Transform is RectTransform block ? block.Rect.Height : 0;
                _nonEventItemSize = ItemSize with { Y = ItemSize.Y - eventHeight };
            }

            return _nonEventItemSize;
        }
    }

    public void Init(CardDataManager.CharaCardData charaCardData, DateTime time, bool isEvolved, Behaviour host, bool bRevival)
    {
        Clear();
        nonAwakenCardLS?.ResetImage();
        awakenCardLS?.ResetImage();
        if (charaCardData?.charaCard is not { } row || charaCardData.master_charaCard is not { } master)
        {
            return;
        }

        // CardId is set before the pictures are asked for, so OnDisable can cancel by the id that
        // they were requested with.
        CardId = master.card_id;
        SetActive(nonAwakenCardLSParentObj, true);
        nonAwakenCardLS?.Init(CardLUI.Type.CharacterNoUser, CardId, row.image_no, host, CardId, false, true);
        SetText(nonAwakenText, LocalizeManager.Get("GACHA_MODAL_CARDLIST_PICKUP_NONAWAKEN"));
        SetActive(awakenCardLSParentObj, true);
        // The awakened picture is the image number after the row's own: a row with image_no 0
        // shows 0 on the one side and 1 on the other.
        awakenCardLS?.Init(CardLUI.Type.CharacterNoUser, CardId, row.image_no + 1, host, CardId, false, true);
        SetText(awakenText, LocalizeManager.Get("GACHA_MODAL_CARDLIST_PICKUP_AWAKEN"));
        SetCharaName(master.chara_id);
        SetCardName(master.card_name);
        SetRarity(master.rarity, master.IsURPlus);
        SetActive(nonAwakenText, true);
        SetActive(awakenObj, true);
        cardReward?.Init(master);
        // The order of the two tests matters: NewSkillRow clones and registers a row, so it is
        // reached only when there is an active skill to put in it.
        if (charaCardData.active is { } active && NewSkillRow() is { } activeRow)
        {
            PassiveSkillController.GetSkillIconNo(CardId, ActiveTie, out var category, out var number, charaCardData);
            activeRow.Init(active, category, number, charaCardData.passive_inActive?.passiveSkill?.info ?? "", master.active_skill_name, 0, ActiveMaxLevel);
            SetActive(activeRow, true);
        }

        var passive = charaCardData.passive;
        if (passive.passiveSkill != null && passive.passiveSkillList is { } skills)
        {
            AddPassiveRows(skills, i => master.passive_skill is { } titles && i < titles.Length ? titles[i].title : master.passive_skill_name, false,
                passive.skillMaxLevel);
        }

        // The order is fixed, because ShowMasks turns the position into the sin number: pride at
        // index 0 is sin 1, sloth at index 6 is sin 7.
        int[] masks = [master.param_pride, master.param_greed, master.param_envy, master.param_wrath, master.param_lust, master.param_glutony, master.param_sloth];
        // GetAttributeIcon gives null until the loader has that icon, and ShowMasks then leaves
        // the image as it is. An icon that arrives later is not put in until Init runs again.
        ShowMasks(masks, sin => GachaLoader.GetAttributeIcon(sin));
        SetEventInfo(master.event_id, time, bRevival);
        cardTypeInfo?.Set((int)CardType.Character);
        SetActive(goMarkGet, CardDataManager.IsHave(CardId));
    }

    public void Init(CardDataManager.MemoryCardData memoryCardData, DateTime time, bool isEvolved, Behaviour host, bool bRevival)
    {
        Clear();
        nonAwakenCardLS?.ResetImage();
        awakenCardLS?.ResetImage();
        if (memoryCardData?.memoryCard is null || memoryCardData.master_memoryCard is not { } master)
        {
            return;
        }

        CardId = master.card_id;
        SetActive(nonAwakenCardLSParentObj, true);
        nonAwakenCardLS?.Init(CardLUI.Type.MemoryNoUser, CardId, -1, host, CardId, false, true);
        SetText(nonAwakenText, LocalizeManager.Get("GACHA_MODAL_CARDLIST_PICKUP_NONAWAKEN"));
        // A memory card has one picture here, so the caption and the whole awakened half are
        // hidden; a pooled entry may have shown them for a character card before.
        SetActive(nonAwakenText, false);
        SetActive(awakenObj, false);
        SetCharaName(-1);
        SetCardName(master.card_name);
        SetRarity(master.rarity, false);
        cardReward?.Init(master);
        var passive = memoryCardData.passive;
        if (passive.passiveSkillList is { } skills)
        {
            AddPassiveRows(skills, i => master.passive_skill is { } titles && i < titles.Length ? titles[i].title : master.passive_skill_name, true,
                passive.skillMaxLevel);
        }

        int[] masks = [master.param_pride, master.param_greed, master.param_envy, master.param_wrath, master.param_lust, master.param_glutony, master.param_sloth];
        // These icons are loaded directly from Resources, so unlike the character card's they do
        // not depend on GachaLoader having fetched them.
        ShowMasks(masks, sin => Resources.Load<Texture>(string.Format(MemoryMaskIcon, sin)));
        SetEventInfo(master.event_id, time, bRevival);
        cardTypeInfo?.Set((int)CardType.Memory);
        SetActive(goMarkGet, CardDataManager.IsHave(CardId));
    }

    /// <summary>
    /// Runs at the start of each Init and on destruction. Emptying the list along with the objects
    /// keeps a later Clear from destroying the same rows twice.
    /// </summary>
    public void Clear()
    {
        skillObjs.ForEach(row => Destroy(row.SceneObject));
        skillObjs.Clear();
        SetActive(goMarkGet, false);
    }

    /// <summary>
    /// Only takes the mask icons off their images; rows and texts are untouched, and neither Init
    /// nor Clear calls it.
    /// </summary>
    public void Cleanup()
    {
        foreach (var image in attributeImages)
        {
            SetTexture(image, null);
        }
    }

    public void SetCharaName(int charaId)
    {
        // A missing character, master row or title all end as null here, which empties the label
        // and hides it. The memory card path passes -1 because it has no character to name.
        var title = CharacterManager.GetById(charaId)?.MasterCharacter?.title;
        SetText(charaNameText, title ?? "");
        SetActive(charaNameText, title != null);
    }

    public void SetCardName(string name)
    {
        SetText(cardNameText, name);
        SetActive(cardNameText, true);
    }

    public void SetRarity(int rarity, bool bURPlus)
    {
        SetText(rarityText, CardEntryEvent.RarityLabel(rarity, bURPlus));
        SetActive(rarityText, true);
    }

    /// <summary>
    /// Fills the event block, or hides it. The entry keeps the height of the slot that the list gave it, the shorter one without the block,
    /// so that its paper never reaches over the entry below.
    /// </summary>
    public void SetEventInfo(int eventId, DateTime time, bool bRevival)
    {
        // Both sizes must be read before the height is written below. They are cached on first
        // read, so reading them after the entry was shortened would keep the short height as the
        // full one.
        var (full, compact) = (ItemSize, NonEventItemSize);
        var shown = CardEntryEvent.Set(eventObj, textEvent, textEventName, "GACHA_MODAL_CARDLIST_PICKUP_EVENT", eventId, time, bRevival);
        if (Transform is RectTransform rect && full != Vector2.Zero)
        {
            // Set in both cases, not only when shortening, because a reused entry may still have
            // the compact height from a card without an event.
            rect.Height = shown ? full.Y : compact.Y;
        }
    }

    /// <summary>
    /// Only switches the block's visibility; the entry's height is left alone, unlike in
    /// SetEventInfo.
    /// </summary>
    public void SetActiveEventInfo(bool flag) => CardEntryEvent.SetActive(eventObj, textEvent, textEventName, flag);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textMarkGet, LocalizeManager.Get("GACHA_MODAL_CARDLIST_GET"));
    }

    protected override void OnDisable()
    {
        if (CardId > 0)
        {
            CardLoader.Cancel(CardId);
        }

        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// Clones the template beside itself, under the same parent, and registers the row for Clear.
    /// It gives null if the template is unbound or the clone yields no CardInfoSkillUI. Callers
    /// switch the row on themselves.
    /// </summary>
    private CardInfoSkillUI? NewSkillRow()
    {
        if (skillObjClone == null || Instantiate<CardInfoSkillUI>(skillObjClone, skillObjClone.Transform.Parent) is not { } row)
        {
            return null;
        }

        skillObjs.Add(row);
        return row;
    }

    private void AddPassiveRows(Network.Response.MasterPassiveSkill.List?[] skills, Func<int, string> nameOf, bool isMemory, int maxLevel)
    {
        for (var i = 0; i < skills.Length; i++)
        {
            // An empty slot creates no row, yet the index still advances, so names stay matched by
            // position. With skills in slots 0 and 2 and only two titles, slot 0 takes the first
            // title and slot 2 falls back to the card's common passive name.
            if (skills[i] is { } skill && NewSkillRow() is { } row)
            {
                SetActive(row, true);
                row.Init(skill, isMemory, nameOf(i), 0, maxLevel, null);
            }
        }
    }

    private void ShowMasks(int[] values, Func<int, Texture?> iconOf)
    {
        for (var i = 0; i < values.Length; i++)
        {
            // Images and texts are checked separately against their own lengths, so a shorter
            // array just leaves the remaining masks out. The icon is asked for by i + 1, since
            // sins count from 1.
            if (i < attributeImages.Length && iconOf(i + 1) is { } icon)
            {
                SetTexture(attributeImages[i], icon);
            }

            if (i < paramTexts.Length)
            {
                // The invariant culture keeps the comma as separator whatever the device's region:
                // 12345 reads "12,345" and 0 reads "0".
                SetText(paramTexts[i], values[i].ToString("#,0", System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }
}
