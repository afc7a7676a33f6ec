/*
 * Lays out one reward card from its master data, with one Init for character cards and one for
 * memory cards. Both leave the view untouched when the master data is missing; otherwise they fill
 * in picture, names and rarity, copy skillObjClone for each skill, then set parameters, mission,
 * type image and reward. The character version adds an awakened picture and an active skill row,
 * while the memory version hides the awakened part. Skill rows are added and never removed here,
 * so a view should be filled once, as the list does with its fresh copies.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneBattle;
using MIRLAK.SceneContacts;

namespace MIRLAK.SceneMission;

/// <summary>A reward card in full: both its pictures, its performer, rarity, skills and seven parameters, and the mission it comes from.</summary>
public sealed class MissionCardListPickUpInfoUI : UIBase
{
    public const string imagePath = "Mission/Logo/{0}_{1}";

    private const string AttributeIcon = "Contacts/icon_attribute/icon_attribute_s_{0:D2}";
    private const int ActiveSkillMaxLevel = 10;

    [Bound] private Label? nonAwakenText;
    [Bound] private Label? awakenText;
    [Bound] private Label? missionText;
    [Bound] private Label? missionEventText;
    [Bound] private Label? charaNameText;
    [Bound] private UI.EmojiText? cardNameText;
    [Bound] private Label? rarityText;
    [Bound] private Label?[] paramTexts = [];
    [Bound] private Image?[] attributeImages = [];
    [Bound] private Image? cardTypeImage;
    [Bound] private CardInfoSkillUI? skillObjClone;
    [Bound] private SceneObject? awakenObj;
    [Bound] private SceneObject? missionObj;
    [Bound] private CardLSUI? nonAwakenCard_LS;
    [Bound] private CardLSUI? awakenCard_LS;
    [Bound] private CardRewardUI? cardReward;
    [Bound] private Sprite?[] cartTypeTex = [];

    public void Init(CardDataManager.CharaCardData? card, string? missionName, string? missionNameHead)
    {
        if (card?.master_charaCard is not { } master)
        {
            return;
        }

        nonAwakenCard_LS?.Init(CardLUI.Type.CharacterNoUser, master.card_id, card.charaCard.image_no);
        SetText(nonAwakenText, LocalizeManager.Get("MISSION_MODAL_CARDLIST_PICKUP_NONAWAKEN"));
        // The awakened picture is numbered one above the normal one: image_no 1 shows pictures 1
        // and 2.
        awakenCard_LS?.Init(CardLUI.Type.CharacterNoUser, master.card_id, card.charaCard.image_no + 1);
        SetText(awakenText, LocalizeManager.Get("MISSION_MODAL_CARDLIST_PICKUP_AWAKEN"));
        SetCharaName(master.chara_id, false);
        SetCardName(master.card_name);
        SetRarity(master.rarity, master.IsURPlus);
        // NewSkillRow runs only when there is an active skill, so a card without one leaves no
        // empty row. This row is made before the passive ones.
        if (card.active is { } active && NewSkillRow() is { } activeRow)
        {
            PassiveSkillController.GetSkillIconNo(master.card_id, (int)PassiveSkillController.TieType.activeSkill, out var category, out var number, card, null, 0);
            activeRow.Init(active, category, number, card.passive_inActive?.passiveSkill?.info ?? "", master.active_skill_name, 0, ActiveSkillMaxLevel);
        }

        // A null list counts as empty. A null skill gets no row but still uses up its index, which
        // keeps later skills matched to their own title slots.
        foreach (var (index, skill) in (card.passive.passiveSkillList ?? []).Index())
        {
            if (skill is not null && NewSkillRow() is { } row)
            {
                PassiveSkillController.GetSkillIconNo(master.card_id, (int)PassiveSkillController.TieType.chara, out _, out _, card, null, index);
                // Titles go by position: with two slots, index 1 takes slots[1].title, while index
                // 2 or a null slot falls back to passive_skill_name.
                var name = master.passive_skill is { } slots && index < slots.Length && slots[index] is { } slot ? slot.title : master.passive_skill_name;
                row.Init(skill, false, name, 0, card.passive.skillMaxLevel, null);
            }
        }

        // Hidden after the rows are copied from it; NewSkillRow switches each copy on.
        SetActive(skillObjClone, false);
        // The order matters, because SetParams uses the position to choose both the icon and the
        // label.
        SetParams([master.param_pride, master.param_greed, master.param_envy, master.param_wrath, master.param_lust, master.param_glutony, master.param_sloth]);
        if (missionName is not null)
        {
            SetMission(missionName, missionNameHead);
        }

        // A null name hides the whole block. An empty name keeps the block active, but SetMission
        // has then hidden both of its labels.
        SetActive(missionObj, missionName is not null);
        SetTypeImage(0);
        cardReward?.Init(master);
    }

    public void Init(CardDataManager.MemoryCardData? card, string? missionName, string? missionNameHead)
    {
        if (card?.master_memoryCard is not { } master)
        {
            return;
        }

        nonAwakenCard_LS?.Init(CardLUI.Type.MemoryNoUser, master.card_id);
        SetText(nonAwakenText, LocalizeManager.Get("MISSION_MODAL_CARDLIST_PICKUP_NONAWAKEN"));
        SetActive(nonAwakenText, false);
        SetActive(awakenObj, false);
        // The id -1 stands for no performer; when the lookup finds nothing, the true flag hides
        // the label instead of writing the word for none.
        SetCharaName(-1, true);
        SetCardName(master.card_name);
        SetRarity(master.rarity, false);
        foreach (var (index, skill) in (card.passive.passiveSkillList ?? []).Index())
        {
            if (skill is not null && NewSkillRow() is { } row)
            {
                PassiveSkillController.GetSkillIconNo(master.card_id, (int)PassiveSkillController.TieType.memory, out _, out _, null, card, index);
                var name = master.passive_skill is { } slots && index < slots.Length && slots[index] is { } slot ? slot.title : master.passive_skill_name;
                row.Init(skill, false, name, 0, card.passive.skillMaxLevel, null);
            }
        }

        SetActive(skillObjClone, false);
        SetParams([master.param_pride, master.param_greed, master.param_envy, master.param_wrath, master.param_lust, master.param_glutony, master.param_sloth]);
        if (!string.IsNullOrEmpty(missionName))
        {
            SetMission(missionName, missionNameHead);
        }

        SetActive(missionObj, missionName is not null);
        SetTypeImage(1);
        cardReward?.Init(master);
    }

    /// <summary>The performer's name; a memory card shows none, and a performer not met yet shows the word for none.</summary>
    public void SetCharaName(int charaId, bool isMemoryCard)
    {
        // The lookup comes first, so a performer that is found is shown whatever isMemoryCard
        // says; the flag matters only when nothing is found.
        if (CharacterManager.GetById(charaId)?.MasterCharacter is { } character)
        {
            SetActive(charaNameText, true);
            SetText(charaNameText, character.title);
        }
        else if (isMemoryCard)
        {
            SetActive(charaNameText, false);
        }
        else
        {
            SetText(charaNameText, LocalizeManager.Get("INFO_NONE"));
        }
    }

    public void SetCardName(string name) => SetText(cardNameText, name);

    /// <summary>
    /// bURPlus overrides the number: rarity 5 reads MISSION_RARITY_05, but with the flag set it
    /// reads MISSION_RARITY_06.
    /// </summary>
    public void SetRarity(int rarity, bool bURPlus) =>
        SetText(rarityText, LocalizeManager.Get(bURPlus ? "MISSION_RARITY_06" : string.Format("MISSION_RARITY_{0:D2}", rarity)));

    private void SetMission(string missionName, string? head)
    {
        SetActive(missionText, missionName.Length > 0);
        SetActive(missionEventText, missionName.Length > 0);
        SetText(missionText, head ?? "");
        SetText(missionEventText, missionName);
    }

    /// <summary>
    /// Icons and labels are checked separately, so a view with fewer of either skips the surplus
    /// values. Position 0 loads the icon ending in 01, and a value of 12345 reads 12,345 in a
    /// culture that groups with commas; zero reads 0.
    /// </summary>
    private void SetParams(int[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (i < attributeImages.Length && Resources.Load<Sprite>(string.Format(AttributeIcon, i + 1)) is { } icon)
            {
                SetSprite(attributeImages[i], icon);
            }

            if (i < paramTexts.Length)
            {
                SetText(paramTexts[i], values[i].ToString("#,0", System.Globalization.CultureInfo.CurrentCulture));
            }
        }
    }

    private void SetTypeImage(int index)
    {
        // An index beyond the sprites leaves the current image as it is.
        if (cardTypeImage != null && index < cartTypeTex.Length)
        {
            SetSprite(cardTypeImage, cartTypeTex[index]);
        }
    }

    /// <summary>
    /// Places the copy beside the template, under the same parent. Null means there is no template
    /// or no copy was made, and the callers then skip that skill.
    /// </summary>
    private CardInfoSkillUI? NewSkillRow()
    {
        if (skillObjClone == null || Instantiate<CardInfoSkillUI>(skillObjClone.SceneObject, skillObjClone.Transform.Parent) is not { } row)
        {
            return null;
        }

        SetActive(row, true);
        return row;
    }
}
