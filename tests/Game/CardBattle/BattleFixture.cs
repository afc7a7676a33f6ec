/*
 * Gives card battle tests a known starting state and helpers that write master rows and teams
 * straight into the static stores. The constructor resets the battle's flags and seeds its random
 * numbers, and Dispose clears the stores again, so one test's battle does not reach the next. A
 * test normally calls Stage, then PlayerTeam and EnemyTeam, which add card and active skill rows
 * before they initialise their side's character storage. Effect and Waiting both build on Row,
 * which adds a passive skill to the master data, and return skill data for the test to place
 * itself.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;
using static MIRLAK.Data.CardDataManager;
using PassiveSkillType = MIRLAK.Data.CardDataManager.PassiveSkillType;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace Hexmoor.Game.Tests.CardBattle;

/// <summary>A card battle's stores without its screen: master rows for a few cards and skills, both teams and a stage.</summary>
public abstract class BattleTest : EngineTest
{
    /// <summary>
    /// The card in slot n has the id PlayerCard + n or EnemyCard + n, so the two teams' ids stay
    /// apart for up to a hundred slots.
    /// </summary>
    protected const int PlayerCard = 100;
    protected const int EnemyCard = 200;

    /// <summary>
    /// Numbers both the master rows and the skills in force. Effect takes one for its row and the
    /// next for SkillNo, for example 9000 and 9001, so no two in a test are equal.
    /// </summary>
    private int nextSkillId = 9000;

    protected BattleTest()
    {
        // A fixed seed makes the draws from BattleRandom the same on each run.
        BattleRandom.Seed(7);
        // Empty tables must exist before a helper runs, since the helpers read MetaGetData without
        // a null check and append to its lists.
        ResponseCache.MetaGetData = new();
        BattleSystem.IsBattleFinish = false;
        BattleSystem.IsInBattle = false;
        BattleSystem.IsBattleRetire = false;
        BattleSystem.isFever = false;
        TeamDataManager.mainSin = 0;
        TeamDataManager.subSin = null;
    }

    protected static PassiveSkillController Passive => PassiveSkillController.instance;

    /// <summary>
    /// Runs after each test. The stores are static, so what stays in them would be seen by the next
    /// test class; the base class is disposed last.
    /// </summary>
    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        TeamDataManager.Clear();
        TeamDataManager.saveRecommendedTeam = null;
        BattleSystem.stageData = new();
        base.Dispose();
    }

    /// <summary>A stage with the given star steps and attributes, and enemy cards of the given attributes' power.</summary>
    protected static MasterBattleStage.List Stage(int lv1, int lv2, int lv3, bool boss = false, int[]? sins = null)
    {
        // Without sins the stage has the single attribute 1.
        var stage = new MasterBattleStage.List
        {
            id = 5001,
            is_boss = boss ? 1 : 0,
            value_lv1 = lv1,
            value_lv2 = lv2,
            value_lv3 = lv3,
            sins_list = new() { list = [.. (sins ?? [1]).Select(sin => new MasterBattleStage.List.SinsList.List { sin = sin })] },
        };
        BattleSystem.stageData = new();
        BattleSystem.stageData.SetData(stage);
        // Both sides' gauges take their full mark and first step from the stage just set, so
        // SetData has to come first.
        ScoreController.player.SetMaxScore(BattleSystem.stageData.scoreFullMax);
        ScoreController.enemy.SetMaxScore(BattleSystem.stageData.scoreFullMax);
        ScoreController.player.SetFirstThreshold(lv1);
        ScoreController.enemy.SetFirstThreshold(lv1);
        return stage;
    }

    /// <summary>The player's team: one owned card a slot with this power and charge time; 0 leaves the slot empty.</summary>
    protected static void PlayerTeam(params (int Power, float ChargeTime)[] slots)
    {
        var meta = ResponseCache.MetaGetData!;
        var rows = new List<CharaCard.List>();
        var ids = new List<Team.List.CharaIdList>();
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var cardId = PlayerCard + slot;
            if (slots[slot].Power == 0)
            {
                // The id -1 keeps the empty slot's place, so the cards after it stay in their own
                // slots: with slot 1 empty, slot 2 still holds card 102.
                ids.Add(new() { id = -1 });
                continue;
            }

            AddCard(meta, cardId, slot + 1, slots[slot].ChargeTime);
            // The owned card uses its master id as its own id, which lets the team's list below
            // name it by the same number. The whole power goes into one parameter.
            rows.Add(new() { id = cardId, card_id = cardId, level = 1, skill_level = 1, param_pride = slots[slot].Power });
            ids.Add(new() { id = cardId });
        }

        // The owned cards and the team are stored before Init, which sets up the player's side and
        // takes no cards itself.
        CardDataManager.SetCard(new CharaCard { list = [.. rows] });
        TeamDataManager.useTeamNo = 0;
        TeamDataManager.saveRecommendedTeam = new TeamDataManager.TeamData(new Team.List { chara_id_list = [.. ids] });
        CharacterDataStorage.player.Init(true);
    }

    /// <summary>The enemy's team on the stage: one card a slot with this attribute and charge time.</summary>
    protected static void EnemyTeam(MasterBattleStage.List stage, params (int Sin, float ChargeTime)[] slots)
    {
        var meta = ResponseCache.MetaGetData!;
        var list = new List<MasterBattleStage.List.CharaIdList.List>();
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var cardId = EnemyCard + slot;
            AddCard(meta, cardId, 0, slots[slot].ChargeTime);
            // AddCard appends, so the last row is the card just added.
            var master = meta.master_chara_card.list![^1];
            (master.rarity, master.param_pride, master.max_param_pride) = (1, 1000, 1000);
            SetSin(meta.master_chara_card.list![^1], slots[slot].Sin);
            list.Add(new() { card_id = cardId, level = 1, skill_level = 1 });
        }

        // The stage object receives its enemies here, after Stage has already handed it to the
        // battle, and before Init sets up the enemy's side.
        stage.chara_id_list = new() { list = [.. list] };
        CharacterDataStorage.enemy.Init(false);
    }

    /// <summary>An effect in force, as a fired skill leaves it.</summary>
    protected SkillData Effect(
        PassiveSkillType type, int value, bool onPlayer, int target = WholeTeam, int endType = 1, float effectTime = 5, float startTime = 0,
        bool ownerIsPlayer = true, int triggerValue = 0, int ownerPos = 0)
    {
        // Row adds the master row first, because Set below is given just its id and level. A
        // single target is stored as a target count of 1, and which card it is goes into
        // targetCharaNo.
        var row = Row(type, value, endType, effectTime, target == WholeTeam ? WholeTeam : 1, triggerValue: triggerValue);
        var skill = new PassiveSkillData();
        skill.Set(row.passive_skill_id, 1);
        return new SkillData
        {
            skill = skill,
            value = value,
            probability = 100,
            isPlayer = ownerIsPlayer,
            charaNo = ownerPos,
            isTargetPlayer = onPlayer,
            targetCharaNo = target,
            startTime = startTime,
            SkillNo = nextSkillId++,
        };
    }

    /// <summary>A waiting skill of the player's lead with this trigger.</summary>
    protected SkillData Waiting(PassiveSkillType type, int value, int trigger, int triggerValue, int reuse = 0, float runTime = 0, bool isPlayer = true)
    {
        // The effect itself has end type 1 and lasts 3; the caller chooses what triggers it and
        // how it may be reused.
        var row = Row(type, value, 1, 3, WholeTeam, trigger, triggerValue, reuse, runTime);
        // The row is already in the master list, but the list holds the same object, so this still
        // reaches it before Set is called.
        row.target_team = 0;
        var skill = new PassiveSkillData();
        skill.Set(row.passive_skill_id, 1);
        return new SkillData { skill = skill, value = value, probability = 100, isPlayer = isPlayer, isTargetPlayer = isPlayer, targetCharaNo = WholeTeam, SkillNo = nextSkillId++ };
    }

    /// <summary>
    /// Level 1 and a probability of 100 are fixed, matching the level and probability that Effect
    /// and Waiting use.
    /// </summary>
    protected MasterPassiveSkill.List Row(
        PassiveSkillType type, int value, int endType, float effectTime, int targetNum, int trigger = 0, int triggerValue = 0, int reuse = 0, float runTime = 0)
    {
        var meta = ResponseCache.MetaGetData!;
        var row = new MasterPassiveSkill.List
        {
            passive_skill_id = nextSkillId++,
            level = 1,
            effect_type = (int)type,
            value = value,
            probability = 100,
            end_type = endType,
            effect_time = effectTime,
            target_num = targetNum,
            trigger_type = trigger,
            trigger_value = triggerValue,
            reuse_type = reuse,
            run_time = runTime,
        };
        // The list may still be null, in which case it starts with this row.
        meta.master_passive_skill.list = [.. meta.master_passive_skill.list ?? [], row];
        return row;
    }

    /// <summary>
    /// The card and its active skill share one id, so the skill can be found from the card and each
    /// card has its own charge time.
    /// </summary>
    private static void AddCard(MIRLAK.Network.Api.MasterTables meta, int cardId, int charaId, float chargeTime)
    {
        meta.master_chara_card.list = [.. meta.master_chara_card.list ?? [], new MasterCharaCard.List { card_id = cardId, chara_id = charaId, active_skill_id = cardId }];
        meta.master_active_skill.list =
            [.. meta.master_active_skill.list ?? [], new MasterActiveSkill.List { active_skill_id = cardId, level = 1, necessary_time = chargeTime, skill_value = 100, skill_raito = 50 }];
    }

    private static void SetSin(MasterCharaCard.List card, int sin)
    {
        // The attribute's column is found by its enum name. First throws when there is no such
        // field, so a number without a column fails the test at once.
        var field = typeof(MasterCardRow).GetFields().First(field => field.Name == $"type_{SinName(sin)}");
        field.SetValue(card, 1);
    }

    private static string SinName(int sin) => ((BattleSystem.sinsType)sin).ToString();
}
