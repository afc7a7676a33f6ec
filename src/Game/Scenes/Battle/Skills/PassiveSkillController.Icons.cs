/*
 * Turns a skill into the pair of category and number that picks its icon and its localized name.
 * The routes in, by skill data, by card id or by a character's place in the team, all end in
 * SkillIcons.Of with the record that RowOf picks. The card route fills a SkillData by hand and
 * reads no battle team, whereas the character route goes through SetData and does.
 */
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneBattle;

// A skill's icon and its effect's name are both found by a category and a number within it.
public partial class PassiveSkillController
{
    private const int AttackRatioBelow = 50;

    public static void GetSkillIconNo(SkillData skillData, out int categoryNo, out int skillNo, int skillNum = 0) =>
        (categoryNo, skillNo) = SkillIcons.Of(skillData, RowOf(skillData.skill, skillNum));

    /// <summary>Needs no battle. Without a record, the card is built from the master data.</summary>
    public static void GetSkillIconNo(
        int card_id, int tieType, out int categoryNo, out int skillNo, CharaCardData? chara = null, MemoryCardData? memory = null, int skillNum = 0)
    {
        var data = new SkillData { isPlayer = true, tieType = tieType };
        switch ((TieType)tieType)
        {
            case TieType.activeSkill:
                chara ??= GetCharaCardByCardID_NoUser(card_id, 1);
                data.skill = chara.passive_inActive;
                // A card without an active skill compares as null here, which gives false.
                data.isAttackType = chara.active?.skill_raito < AttackRatioBelow;
                break;
            case TieType.memory:
                data.skill = (memory ?? GetMemoryCardByCardID_NoUser(card_id, 1)).passive;
                break;
            case TieType.chara:
                data.skill = (chara ?? GetCharaCardByCardID_NoUser(card_id, 1)).passive;
                break;
        }

        if (RowOf(data.skill, skillNum) is { } row)
        {
            // The owner was set to the player above, so a target_team of 0 (own side) or 2 (both)
            // lies on the player's side.
            data.isTargetPlayer = row.target_team is 0 or 2;
            data.targetCharaNo = row.target_num;
        }

        GetSkillIconNo(data, out categoryNo, out skillNo, skillNum);
    }

    /// <summary>
    /// Category 2 and number 15 give the key BATTLE_PASSIVE_TYPE_02_015.
    /// </summary>
    public static string GetPassiveSkillEffectName(int categoryNo, int skillNo) =>
        LocalizeManager.Get($"BATTLE_PASSIVE_TYPE_{categoryNo:00}_{skillNo:000}");

    public static void GetActiveSkillIconNoByChara(int charaNo, bool isPlayer, out int categoryNo, out int skillNo)
    {
        var data = default(SkillData);
        data.SetData(charaNo, isPlayer, (int)TieType.activeSkill);
        GetSkillIconNo(data, out categoryNo, out skillNo);
    }

    public static bool CheakPassiveIconType(SkillData skillData, SkillBuffIconData iconData) =>
        SkillIcons.Of(skillData, RowOf(skillData.skill, 0)) == (iconData.categoryNo, iconData.skillNo);

    /// <summary>
    /// Falls back to the skill's single record when the list is missing, the slot lies outside it
    /// or the entry is null; without a skill the result is null.
    /// </summary>
    private static MasterPassiveSkill.List? RowOf(PassiveSkillData? skill, int slot) =>
        skill?.passiveSkillList?.ElementAtOrDefault(slot) ?? skill?.passiveSkill;
}
