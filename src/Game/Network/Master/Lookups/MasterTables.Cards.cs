/*
 * Looks up cards, characters, skills and growth items in the master tables. The methods pass a
 * condition to FindRow or FindRows, or delegate to the character table, and a single lookup gives
 * null when no row fits. GetCardCode builds on two of them: it tries the character cards first and
 * then the memory cards, so an id present in both gives the character card's code.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

public partial class MasterTables
{
    /// <summary>
    /// Takes the character's number, which is a different key from the id that GetCharacterFromId
    /// takes.
    /// </summary>
    public MasterCharacter.List? GetCharacterFromNo(int charaNo) => master_character.GetFromNo(charaNo);

    public MasterCharacter.List? GetCharacterFromId(int charaId) => master_character.GetFromId(charaId);

    public MasterCharaCard.List? GetCharaCard(int cardId) => master_chara_card.list.FindRow(row => row.card_id == cardId);

    public MasterMemoryCard.List? GetMemoryCard(int cardId) => master_memory_card.list.FindRow(row => row.card_id == cardId);

    /// <summary>The code of a card of either kind; empty when there is no such card.</summary>
    public string GetCardCode(int cardId) => GetCharaCard(cardId)?.card_code ?? GetMemoryCard(cardId)?.card_code ?? "";

    /// <summary>
    /// Returns card rows, not item ids, and takes those whose is_kp is exactly 1.
    /// </summary>
    public MasterCharaCard.List[]? GetCharaCardTreeRewardKPToItemId() => master_chara_card.list.FindRows(row => row.is_kp == 1);

    public MasterMemoryCard.List[]? GetMemoryCardTreeRewardKPToItemId() => master_memory_card.list.FindRows(row => row.is_kp == 1);

    public MasterCardStory.List? GetCardStory(int cardId) => master_card_story.list.FindRow(row => row.card_id == cardId);

    public MasterCardLv.List? GetMasterCardLvFromLv(int level) => master_card_lv.list.FindRow(row => row.lv == level);

    /// <summary>
    /// Both values must match, because a skill id alone does not settle the level.
    /// </summary>
    public MasterPassiveSkill.List? GetPassiveSkill(int id, int lv) =>
        master_passive_skill.list.FindRow(row => row.passive_skill_id == id && row.level == lv);

    public MasterCardTreeItem.List? GetCardTreeItem(int itemId) => master_card_tree_item.list.FindRow(row => row.item_id == itemId);

    /// <summary>
    /// Returns all rows of the item, where GetCardTreeItem gives a single one.
    /// </summary>
    public MasterCardTreeItem.List[]? GetCardTreeItems(int itemId) => master_card_tree_item.list.FindRows(row => row.item_id == itemId);

    public MasterCardTreeItemCategory.List? GetCardTreeItemCategory(int category) =>
        master_card_tree_item_category.list.FindRow(row => row.category == category);

    public MasterSkillLvUpItem.List? GetMasterSkillLvUpItem(int itemId) =>
        master_skill_lv_up_item.list.FindRow(row => row.item_id == itemId);
}
