/*
 * Sets up the card data that battle rule tests share: the constructor fills the master tables and
 * the player's one card, and Skill then writes a master row and builds a parameter from it. Both
 * work on static data, so each test starts by replacing what the last one left.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using RhythmGame;
using static MIRLAK.Data.CardDataManager;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>A team of one card, whose 10,000 power is all in its first attribute, and skills made to order.</summary>
public abstract class BattleRuleTest : EngineTest
{
    private const int Card = 10001;
    private const int SkillId = 1;

    protected BattleRuleTest()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = Card, chara_id = 1, type_pride = 1, passive_skill = [new() { id = SkillId }] }];
        (TeamDataManager.mainSin, TeamDataManager.subSin) = (0, null);
        AllReset();
        SetCard(new CharaCard { list = [new() { card_id = Card, param_pride = 10000, passive_skill = [new() { lv = 1 }] }] });
    }

    protected TeamDataManager.TeamData Team { get; } = new(new Team.List { chara_id_list = [new() { id = Card }] });

    /// <summary>
    /// The row's id and level 1 match the card's passive skill entry, which ties the two together.
    /// Each call replaces the whole list, so only the latest skill has a master row.
    /// </summary>
    protected static SkillParameter Skill(SkillTriggerType trigger, SkillEffectType effect, int triggerValue = 0, int value = 0, float seconds = 0)
    {
        ResponseCache.MetaGetData!.master_passive_skill.list =
        [
            new()
            {
                passive_skill_id = SkillId, level = 1, trigger_type = (int)trigger, effect_type = (int)effect,
                trigger_value = triggerValue, value = value, effect_time = seconds,
            },
        ];
        var skill = new SkillParameter();
        skill.Initialize(new CharaCardData(GetCharaCardByCardID(Card)!.charaCard), 0, isVip: false);
        return skill;
    }
}
