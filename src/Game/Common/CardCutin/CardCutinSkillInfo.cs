/*
 * Shows one skill twice, at its old and its new level. The two Init overloads, for a character
 * card and a memory card, find the skill's id, name and icon numbers, then call Set once for each
 * side with the skill's data at that level. Both Set overloads turn their data into plain text and
 * leave the labels and the icon to SetSide. When Init returns false it has written nothing, so the
 * caller has to decide what becomes of the panel.
 */
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.CardCutin;

/// <summary>A duplicate card's skill, before and after its level rose. Every list holds "before", then "after".</summary>
public class CardCutinSkillInfo : UIBase
{
    /// <summary>
    /// From this level up the label shows a localized text in place of the number: 9 is written as
    /// "9", 10 as that text.
    /// </summary>
    private const int MaxLevel = 10;

    [Bound] private Label? textSkillUp;
    [Bound] private RawImage[] imageIconSkill = [];
    [Bound] private Label[] textSkillName = [];
    [Bound] private Label[] textSkillLvNum = [];
    [Bound] private Label[] textSkillInfo = [];

    /// <summary>False when there is no skill to show.</summary>
    public bool Init(CharaCardData? card, int prevLevel, int nextLevel)
    {
        if (card?.master_charaCard is not { } master)
        {
            return false;
        }

        // The player's row names the skill's slot, and the master row says which skill is in it.
        var slot = card.charaCard.passive_skill?.FirstOrDefault()?.no;
        var skill = master.passive_skill?.FirstOrDefault(skill => skill.no == slot);
        // With slot 2 and a master entry of no 2 and id 35, the id is 35. If no master entry
        // matches, the slot number itself serves as the id, and without a slot the card's own
        // passive_skill_id does.
        var skillId = skill?.id ?? slot ?? master.passive_skill_id;
        // The panel names the skill that rose, as the card's details do: the slot's own title, else the card's skill name.
        var name = skill is { title: { Length: > 0 } title } ? title : master.passive_skill_name;
        PassiveSkillController.GetSkillIconNo(master.card_id, (int)PassiveSkillController.TieType.chara, out var categoryNo, out var skillNo, card);
        Set(PassiveSkillData.Of(skillId, prevLevel), prevLevel, categoryNo, skillNo, name, isBefore: true);
        Set(PassiveSkillData.Of(skillId, nextLevel), nextLevel, categoryNo, skillNo, name, isBefore: false);
        return true;
    }

    public bool Init(MemoryCardData? card, int prevLevel, int nextLevel)
    {
        // Both the master row and the loaded passive skill must be there. The id and the name then
        // come straight from the master row, without a search by slot.
        if (card is not { master_memoryCard: { } master, passive.passiveSkill: not null })
        {
            return false;
        }

        PassiveSkillController.GetSkillIconNo(master.card_id, (int)PassiveSkillController.TieType.memory, out var categoryNo, out var skillNo);
        Set(PassiveSkillData.Of(master.passive_skill_id, prevLevel), prevLevel, categoryNo, skillNo, master.passive_skill_name, isBefore: true);
        Set(PassiveSkillData.Of(master.passive_skill_id, nextLevel), nextLevel, categoryNo, skillNo, master.passive_skill_name, isBefore: false);
        return true;
    }

    public void Set(PassiveSkillData? passiveSkill, int level, int categoryNo, int skillNo, string skillName, bool isBefore)
    {
        // The level in the skill's row wins; the level passed in counts only when there is no row,
        // and the description is then empty.
        var row = passiveSkill?.passiveSkill;
        SetSide(isBefore ? 0 : 1, skillName, row?.level ?? level, row?.GetSkillInfo(useLongInfo: true) ?? "", categoryNo, skillNo);
    }

    public void Set(MasterActiveSkill.List? activeSkill, int level, int categoryNo, int skillNo, string skillText, string skillName, bool isBefore)
    {
        // The stored value is in hundredths: 1250 is formatted as 12.5. The float divisor keeps
        // the fraction.
        var power = activeSkill is null ? "" : string.Format(LocalizeManager.Get("CONTACTS_SKILL_VALUE"), activeSkill.skill_value / 100f);
        SetSide(isBefore ? 0 : 1, skillName, activeSkill?.level ?? level, power + skillText, categoryNo, skillNo);
    }

    protected override void OnCreate() => SetText(textSkillUp, LocalizeManager.Get("GACHA_CARDCUTIN_SKILL_LV_UP"));

    private void SetSide(int side, string name, int level, string info, int categoryNo, int skillNo)
    {
        SetText(textSkillName.ElementAtOrDefault(side), name);
        SetText(textSkillLvNum.ElementAtOrDefault(side), level < MaxLevel ? $"{level:#,0}" : LocalizeManager.Get("GACHA_CARDCUTIN_SKILL_LV_MAX"));
        SetText(textSkillInfo.ElementAtOrDefault(side), info);
        // Category 3 and skill 7 load "Battle/icon_skill_03_007". If there is no such picture, the
        // side keeps the icon it had.
        if (Resources.Load<Texture>($"Battle/icon_skill_{categoryNo:D2}_{skillNo:D3}") is { } icon)
        {
            SetTexture(imageIconSkill.ElementAtOrDefault(side), icon);
        }
    }
}
