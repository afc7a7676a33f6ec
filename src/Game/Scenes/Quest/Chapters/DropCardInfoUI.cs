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
    private const int PartButtonMaxNum = 8;
    private const int MaxActiveSkillLevel = 10;

    [Bound] private RawImage nonAwakenCardLS = null!;
    [Bound] private RawImage awakenCardLS = null!;
    [Bound] private SceneObject awakenObj = null!;
    [Bound] private Label? nonAwakenText;
    [Bound] private Label? awakenText;
    [Bound] private CardInfoSkillUI? skillObjClone;
    [Bound] private CardRewardUI? cardReward;
    [Bound] private Label charaNameText = null!;
    [Bound] private Label cardNameText = null!;
    [Bound] private Label rarityText = null!;
    [Bound] private Label[] paramTexts = [];
    [Bound] private SceneObject goMarkGet = null!;
    [Bound] private global::UI.TextButton partButton = null!;
    [Bound] private Transform partButtonParent = null!;

    private readonly List<CardInfoSkillUI> skillObjs = [];

    public static bool IsReachable(MasterQuest.List.Chapter.Mode.Part part)
    {
        var map = MapAddress.OfPart(part.id);
        return QuestClearDataManager.GetPartClearInfo(part.id) is { is_play: 1 } or { is_item_unlock: 1 }
            || (!part.IsUnlockItem && QuestSystem.GetResultNum(map.QuestCode, map.ChapterNo, map.ModeType) >= part.need_star
                && new[] { part.prev_id_1, part.prev_id_2, part.prev_id_3 }.Any(before => QuestClearDataManager.GetPartClearInfo(before)?.is_clear == 1));
    }

    public void Init(DropCard entry)
    {
        Clear();
        var (performer, memory) = (entry.Fragment.master_charaCard, entry.Fragment.master_memoryCard);
        OwnedCardData card = performer is null ? CardDataManager.GetMemoryCardByCardID_NoUser(memory!.card_id, 1) : CardDataManager.GetCharaCardByCardID_NoUser(performer.card_id, 1);
        StartRoutine(CardLoader.LoadCardLS(entry.Code, 0, nonAwakenCardLS));
        SetText(nonAwakenText, LocalizeManager.Get("GACHA_MODAL_CARDLIST_PICKUP_NONAWAKEN"));
        SetActive(nonAwakenText, performer is not null);
        SetActive(awakenObj, performer is not null);
        if (performer is not null)
        {
            StartRoutine(CardLoader.LoadCardLS(entry.Code, 1, awakenCardLS));
            SetText(awakenText, LocalizeManager.Get("GACHA_MODAL_CARDLIST_PICKUP_AWAKEN"));
        }

        SetCharaName(performer?.chara_id ?? -1);
        cardNameText.Text = performer?.card_name ?? memory?.card_name ?? "";
        rarityText.Text = LocalizeManager.Get(performer?.IsURPlus == true ? "GACHA_RARITY_06" : $"GACHA_RARITY_{card.BaseRarity:D2}");
        if (performer is not null)
        {
            cardReward?.Init(performer);
            AddSkillRows((CardDataManager.CharaCardData)card, performer);
        }
        else
        {
            cardReward?.Init(memory);
            AddSkillRows((CardDataManager.MemoryCardData)card, memory!);
        }

        foreach (var (index, text) in paramTexts.Index())
        {
            text.Text = $"{(performer?.BaseParams ?? memory!.BaseParams)[index + 1]:#,0}";
        }

        SetActive(goMarkGet, CardDataManager.IsHave(card.CardId));
        entry.Parts.Take(PartButtonMaxNum).ToList().ForEach(CreatePartButton);
    }

    /// <summary>Every fill starts here, so that nothing of the card shown before remains.</summary>
    public void Clear()
    {
        skillObjs.ForEach(row => Destroy(row.SceneObject));
        skillObjs.Clear();
        SetActive(goMarkGet, false);
        foreach (var button in partButtonParent.Children.Skip(1).ToList())
        {
            Destroy(button.SceneObject);
        }
    }

    private void SetCharaName(int charaId)
    {
        var title = CharacterManager.GetById(charaId)?.MasterCharacter?.title;
        SetActive(charaNameText, title is not null);
        charaNameText.Text = title ?? "";
    }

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

    private void AddPassiveRows<TSlot>(
        Network.Response.MasterPassiveSkill.List?[] skills, int maxLevel, int cardId, PassiveSkillController.TieType kind, CardDataManager.CharaCardData? chara,
        CardDataManager.MemoryCardData? memory, TSlot[]? slots, string fallbackName)
        where TSlot : class
    {
        foreach (var (index, skill) in skills.Index())
        {
            if (skill is null || NewSkillRow() is not { } row)
            {
                continue;
            }

            PassiveSkillController.GetSkillIconNo(cardId, (int)kind, out _, out _, chara, memory, index);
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

    private static void GoTo(int partId)
    {
        var map = MapAddress.OfPart(partId);
        (QuestSystem.IsPushDropCardPartButton, QuestSystem.SelectPartId) = (true, partId);
        QuestSystem.RequestMap(map.QuestCode, map.ChapterNo, (MasterQuest.MapType)map.ModeType);
    }

    private void CreatePartButton(MasterQuest.List.Chapter.Mode.Part part)
    {
        var button = Instantiate<global::UI.TextButton>(partButton.SceneObject, partButton.Transform.Parent)!;
        var isReachable = IsReachable(part);
        SetActive(button, true);
        button.Init(MasterQuestDataManager.GetPartName(part.id) ?? "", isReachable ? (Action)(() => GoTo(part.id)) : () => ToastCommonManager.SetToastCommon(LocalizeManager.Get("QUEST_DROPCARD_TOAST")));
        button.SetActiveDisable(!isReachable);
    }
}
