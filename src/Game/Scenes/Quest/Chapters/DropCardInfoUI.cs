/*
 * Fills one row of the drop list with a character or memory card: pictures, names, rarity, skills,
 * parameters and part buttons. Init does it all and begins with Clear, so a row can be filled
 * again for another card. Each part button asks IsReachable whether it leads anywhere; a tap then
 * goes to RequestPart, which sets the scene's request fields in QuestSystem, or shows a toast.
 * Skill rows and part buttons are clones that the row destroys itself.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneBattle;
using MIRLAK.SceneContacts;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One card of the drop list, with a button for each part that drops it.</summary>
public sealed class DropCardInfoUI : UIBase
{
    private const int MaxActiveSkillLevel = 10;
    /// <summary>
    /// Attribute 3 gives a path ending in icon_attribute_s_03.
    /// </summary>
    private const string AttributeIconFormat = "Contacts/icon_attribute/icon_attribute_s_{0:D2}";

    [Bound] private RawImage nonAwakenCardLS = null!;
    [Bound] private RawImage awakenCardLS = null!;
    [Bound] private SceneObject? nonAwakenCardLSParentObj;
    [Bound] private SceneObject awakenObj = null!;
    [Bound] private SceneObject? awakenCardLSParentObj;
    [Bound] private Label? nonAwakenText;
    [Bound] private Label? awakenText;
    [Bound] private CardInfoSkillUI? skillObjClone;
    [Bound] private CardRewardUI? cardReward;
    [Bound] private Gacha.UI.CardTypeInfo? cardTypeInfo;
    [Bound] private Label charaNameText = null!;
    [Bound] private Label cardNameText = null!;
    [Bound] private Label rarityText = null!;
    [Bound] private Label[] paramTexts = [];
    [Bound] private Image[] attributeImages = [];
    [Bound] private SceneObject goMarkGet = null!;
    [Bound] private Label? textMarkGet;
    [Bound] private global::UI.TextButton partButton = null!;
    [Bound] private Transform partButtonParent = null!;
    [Bound] private Label? textTitleLesson;

    /// <summary>
    /// The cloned skill rows only, never the template, so that Clear can destroy them all.
    /// </summary>
    private readonly List<CardInfoSkillUI> skillObjs = [];
    private Vector2 _itemSize;
    /// <summary>
    /// Stays at -1 until a card is filled in; OnDisable cancels loads only for ids above 0.
    /// </summary>
    private int _cardId = -1;

    /// <summary>
    /// Parts past the eighth get no button, as Init cuts the list with Take.
    /// </summary>
    public int PartButtonMaxNum { get; } = 8;

    /// <summary>The size of every row of the list, read once from the panel's own layout.</summary>
    public Vector2 ItemSize
    {
        get
        {
            // Zero stands for not yet read, so a panel that has no size yet is measured again on
            // the next call.
            if (_itemSize == Vector2.Zero && Transform is RectTransform rect)
            {
                _itemSize = rect.Rect.Size;
            }

            return _itemSize;
        }
    }

    public int CardId { get => _cardId; set => _cardId = value; }

    /// <summary>
    /// A part that the player has played or unlocked, or whose way in is open: a cleared part before it and, for a part that items open,
    /// the items spent. The first part of a map follows no part but the signpost back to the chapter before, so its way in is open once
    /// the player holds its map.
    /// </summary>
    public static bool IsReachable(DropCardListModalUI.DropCardData.PartIdData record, MasterQuest.List.Chapter.Mode.Part? part)
    {
        var progress = QuestClearDataManager.GetPartClearInfo(record.currentPartId);
        // Having played or unlocked the part is enough; the parts before it and the stars are not
        // looked at.
        if (progress is { is_play: 1 } or { is_item_unlock: 1 })
        {
            return true;
        }

        // Drops negative ids and signposts. If -1 and a signpost are all there is, the list ends
        // up empty and the part counts as the first of its map. An id without master data stays
        // in, since null differs from the signpost's type.
        var before = record.prevPartIdList.FindAll(id => id >= 0 && QuestSystem.GetPartMasterData(id)?.part_type != (int)MasterQuest.PartType.CHAPTER_BACK);
        // One cleared part among those before is enough where paths join; they need not all be
        // cleared.
        var isAfterCleared = before.Count == 0
            ? part is not null && QuestClearDataManager.GetModeClearInfo(part.id, part.part_code) is not null
            : before.Exists(id => QuestClearDataManager.GetPartClearInfo(id)?.is_clear == 1);
        if (part is null)
        {
            return true;
        }

        if (part.unlock_item is { Length: > 0 })
        {
            // For these parts the unlock takes the place of the star check. A value of 1 has
            // already returned above, so only another nonzero value passes here.
            return isAfterCleared && progress is not null && progress.is_item_unlock != 0;
        }

        var map = MapAddress.OfPart(part.id);
        // Stars are summed over the whole map: with need_star 10, a total of 12 opens the part and
        // 9 does not.
        return isAfterCleared && QuestClearDataManager.GetAllGetStar(map.QuestCode, map.ChapterNo, map.ModeType) >= part.need_star;
    }

    /// <summary>Asks for the part's map by the way that the list's map type and the map on screen call for.</summary>
    public static void RequestPart(DropCardListModalUI.DropCardData.PartIdData record)
    {
        (QuestSystem.IsPushDropCardPartButton, QuestSystem.SelectPartId) = (true, record.currentPartId);
        // The map type of the page last shown in the chapter list, which can differ from the map
        // on screen.
        var listed = QuestSystem.SelectChangeChapterMapTypeFromDropCard;
        var (isSameType, isSameChapter) = (ComaDataManager.MapTypeInfo == listed, ComaDataManager.ChapterNum == record.chapterNum);
        if (isSameType && isSameChapter)
        {
            QuestSystem.IsPermitLoadMainSequence = true;
            return;
        }

        (QuestSystem.ChangeQuestCode, QuestSystem.ChangeChapterNum, QuestSystem.ChangeChapterMapType) = (ComaDataManager.QuestCode, record.chapterNum, listed);
        // From normal 3, a part in secret 3 takes IsExeMapChange, one in normal 5 takes
        // IsPushChapterChangeButton, and one in secret 5 takes that button with this flag true as
        // well.
        QuestSystem.IsChangeChapterNumAndMapType = !isSameType;
        if (!isSameType && isSameChapter)
        {
            QuestSystem.IsExeMapChange = true;
        }
        else
        {
            QuestSystem.IsPushChapterChangeButton = true;
        }

        // Tells this request from a tap in the chapter list, where ChapterButtonUI sets the same
        // flag to true.
        QuestSystem.IsChapterChangeFromChapterSelect = false;
    }

    /// <summary>
    /// The picture loads are started on the host and not on this row, so the host has to be able to
    /// run routines when this is called.
    /// </summary>
    public void Init(DropCardListModalUI.DropCardData entry, bool isCharaCard, UIBase host)
    {
        Clear();
        // The old pictures go before the new ones are asked for, so a reused row does not show
        // another card while it loads.
        nonAwakenCardLS.Texture = null;
        awakenCardLS.Texture = null;
        OwnedCardData? card = isCharaCard ? entry.charaCard : entry.memoryCard;
        // At most one of the two is set, and past the check below exactly one is. The
        // null-forgiving uses of memory further down rest on that.
        var (performer, memory) = (isCharaCard ? entry.charaCard?.master_charaCard : null, isCharaCard ? null : entry.memoryCard?.master_memoryCard);
        if (card is null || (performer is null && memory is null))
        {
            return;
        }

        _cardId = performer?.card_id ?? memory!.card_id;
        var code = performer?.card_code ?? memory!.card_code;
        SetActive(nonAwakenCardLSParentObj, true);
        SetActive(nonAwakenCardLS, true);
        host.StartRoutine(CardLoader.LoadCardLS(code, 0, nonAwakenCardLS));
        SetText(nonAwakenText, LocalizeManager.Get("GACHA_MODAL_CARDLIST_PICKUP_NONAWAKEN"));
        SetActive(nonAwakenText, performer is not null);
        // Only a character card has an awakened picture, so a memory card hides that half and
        // loads just the first.
        SetActive(awakenObj, performer is not null);
        if (performer is not null)
        {
            SetActive(awakenCardLSParentObj, true);
            SetActive(awakenCardLS, true);
            host.StartRoutine(CardLoader.LoadCardLS(code, 1, awakenCardLS));
            SetText(awakenText, LocalizeManager.Get("GACHA_MODAL_CARDLIST_PICKUP_AWAKEN"));
        }

        SetCharaName(performer?.chara_id ?? -1);
        SetCardName(performer?.card_name ?? memory?.card_name ?? "");
        SetRarity(card.BaseRarity, performer?.IsURPlus == true);
        if (performer is not null)
        {
            cardReward?.Init(performer);
            // The cast holds because card and performer are taken from the same entry under the
            // same isCharaCard.
            AddSkillRows((CardDataManager.CharaCardData)card, performer);
        }
        else
        {
            cardReward?.Init(memory);
            AddSkillRows((CardDataManager.MemoryCardData)card, memory!);
        }

        var values = performer?.BaseParams ?? memory!.BaseParams;
        // Attributes count from 1 to 7 and index the values directly, while icons and labels count
        // from 0, hence sin - 1. Fewer images or labels than seven are allowed and the rest is
        // skipped.
        for (var sin = 1; sin <= 7; sin++)
        {
            if (sin <= attributeImages.Length && Resources.Load<Sprite>(string.Format(AttributeIconFormat, sin)) is { } icon)
            {
                SetSprite(attributeImages[sin - 1], icon);
            }

            if (sin <= paramTexts.Length)
            {
                // Groups thousands and still prints a lone 0, where a format of # alone would
                // leave the label empty.
                paramTexts[sin - 1].Text = $"{values[sin]:#,0}";
            }
        }

        cardTypeInfo?.Set((int)(performer is not null ? Network.CardType.Character : Network.CardType.Memory));
        SetActive(goMarkGet, CardDataManager.IsHave(_cardId));
        SetText(textTitleLesson, LocalizeManager.Get("QUEST_DROPCARD_LESSON_TITLE"));
        entry.partIdList.Take(PartButtonMaxNum).ToList().ForEach(CreatePartButton);
    }

    public void SetCardName(string name) => cardNameText.Text = name;

    /// <summary>
    /// UR+ takes key 06 whatever the rarity number is; otherwise rarity 4 gives GACHA_RARITY_04.
    /// </summary>
    public void SetRarity(int rarity, bool isURPlus) =>
        rarityText.Text = isURPlus ? LocalizeManager.Get("GACHA_RARITY_06") : LocalizeManager.Get(string.Format("GACHA_RARITY_{0:D2}", rarity));

    /// <summary>Takes the pictures off the attribute icons.</summary>
    public void Cleanup() => Array.ForEach(attributeImages, image => SetSprite(image, null));

    /// <summary>Every fill starts here, so that nothing of the card shown before remains.</summary>
    public void Clear()
    {
        skillObjs.ForEach(row => Destroy(row.SceneObject));
        skillObjs.Clear();
        SetActive(goMarkGet, false);
        // The first child is spared as the template that CreatePartButton clones, so it must stay
        // first under the parent. ToList takes a copy, which keeps the loop apart from changes to
        // the children.
        foreach (var button in partButtonParent.Children.Skip(1).ToList())
        {
            Destroy(button.SceneObject);
        }
    }

    public void SetCharaName(int charaId)
    {
        var title = CharacterManager.GetById(charaId)?.MasterCharacter?.title;
        // A memory card comes with -1, and when no title is found the label is hidden.
        SetActive(charaNameText, title is not null);
        charaNameText.Text = title ?? "";
    }

    /// <summary>
    /// Puts a clone next to the template and records it for Clear. Null when there is no template,
    /// in which case callers leave the skill out.
    /// </summary>
    private CardInfoSkillUI? NewSkillRow()
    {
        if (skillObjClone is null)
        {
            return null;
        }

        var row = Instantiate<CardInfoSkillUI>(skillObjClone.SceneObject, skillObjClone.Transform.Parent);
        if (row is not null)
        {
            SetActive(row, true);
            skillObjs.Add(row);
        }

        return row;
    }

    private void AddSkillRows(CardDataManager.CharaCardData card, Network.Response.MasterCharaCard.List master)
    {
        // The skill is tested first, so a card without an active skill does not leave an empty row
        // behind.
        if (card.active is { } active && NewSkillRow() is { } activeRow)
        {
            PassiveSkillController.GetSkillIconNo(master.card_id, (int)PassiveSkillController.TieType.activeSkill, out var category, out var number, card, null, 0);
            activeRow.Init(active, category, number, card.passive_inActive?.passiveSkill?.info ?? "", master.active_skill_name, 0, MaxActiveSkillLevel);
        }

        if (card.passive is { passiveSkill: not null, passiveSkillList: { } skills } passive)
        {
            AddPassiveRows(skills, passive.skillMaxLevel, master.card_id, PassiveSkillController.TieType.chara, card, null, master.passive_skill, master.passive_skill_name);
        }
    }

    private void AddSkillRows(CardDataManager.MemoryCardData card, Network.Response.MasterMemoryCard.List master)
    {
        if (card.passive is { passiveSkillList: { } skills } passive)
        {
            AddPassiveRows(skills, passive.skillMaxLevel, master.card_id, PassiveSkillController.TieType.memory, null, card, master.passive_skill, master.passive_skill_name);
        }
    }

    /// <summary>
    /// Serves both kinds of card, whose slots are of unrelated types; TitleOf tells them apart.
    /// Only the one of chara and memory that fits kind is given, and the other is null.
    /// </summary>
    private void AddPassiveRows<TSlot>(
        Network.Response.MasterPassiveSkill.List?[] skills, int maxLevel, int cardId, PassiveSkillController.TieType kind, CardDataManager.CharaCardData? chara,
        CardDataManager.MemoryCardData? memory, TSlot[]? slots, string fallbackName)
        where TSlot : class
    {
        // The index comes from the full array, so a null skill is passed over without shifting the
        // titles of those after it.
        foreach (var (index, skill) in skills.Index())
        {
            if (skill is null || NewSkillRow() is not { } row)
            {
                continue;
            }

            PassiveSkillController.GetSkillIconNo(cardId, (int)kind, out _, out _, chara, memory, index);
            // With two slots, the skills at 0 and 1 take their slots' titles and the one at 2
            // takes fallbackName, as do all of them when there are no slots.
            var name = slots is { Length: > 0 } && index < slots.Length ? TitleOf(slots[index]) : fallbackName;
            row.Init(skill, kind == PassiveSkillController.TieType.memory, name, 0, maxLevel, null);
        }
    }

    private static string TitleOf(object slot) => slot switch
    {
        Network.Response.MasterCharaCard.List.PassiveSkill chara => chara.title,
        Network.Response.MasterMemoryCard.List.PassiveSkill memory => memory.title,
        _ => "",
    };

    protected override void OnCreate() => SetText(textMarkGet, LocalizeManager.Get("GACHA_MODAL_CARDLIST_GET"));

    protected override void OnDisable()
    {
        // A row that leaves the screen stops waiting for its pictures; the starting -1 has nothing
        // to cancel.
        if (_cardId > 0)
        {
            CardLoader.Cancel(_cardId);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
    }

    private void CreatePartButton(DropCardListModalUI.DropCardData.PartIdData record)
    {
        var button = Instantiate<global::UI.TextButton>(partButton.SceneObject, partButtonParent)!;
        var part = QuestSystem.GetPartMasterData(record.currentPartId);
        // The name stays blank until the player has a record of the part's map, so the button does
        // not give away a part further on.
        var name = QuestClearDataManager.GetModeClearInfo(record.currentPartId, MasterQuestDataManager.GetPartCode(record.currentPartId)) is not null
            ? MasterQuestDataManager.GetPartName(record.currentPartId) ?? ""
            : "";
        var isReachable = IsReachable(record, part);
        // A part out of reach keeps a working button, since the tap is what brings up the toast.
        // Reachability is judged once here, so later progress shows only after the next Init.
        button.Init(name, isReachable ? () => RequestPart(record) : () => ToastCommonManager.SetToastCommon(LocalizeManager.Get("QUEST_DROPCARD_TOAST")));
        button.SetActiveDisable(!isReachable);
        SetActive(button, true);
    }
}
