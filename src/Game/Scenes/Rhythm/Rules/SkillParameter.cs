/*
 * Holds which card and which of its skills this is, and whether the skill is on. An Initialize
 * overload stores the character or memory card, then Begin picks the skill row that the trigger,
 * effect and value properties read. Switching goes through SetActiveFlg, which tells
 * OnChangedActiveStatus and keeps the count. Set that handler before Initialize if it must hear of
 * a skill that starts with the game, since Begin switches it on at once.
 */
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using RhythmGame.Character;
using static MIRLAK.Data.CardDataManager;

namespace RhythmGame;

/// <summary>One passive skill of one card in a battle: it switches itself by its trigger and, while active, bends the rules.</summary>
public sealed partial class SkillParameter
{
    public const int NoCharacter = -1;

    private const string VipCutInCode = "199999";
    private const float Percent = 0.01f;

    /// <summary>
    /// Stays NoCharacter for a memory card, which is why its skills do not pass
    /// IsMainCharacterSkill.
    /// </summary>
    private int charaID = NoCharacter;

    public MemoryCardData? memoryCard { get; private set; }

    public CharaCardData? charaCard { get; private set; }

    public bool isVip { get; private set; }

    /// <summary>How many times the skill has become active.</summary>
    public int changeActiveCount { get; private set; }

    public Action<SkillParameter, bool>? OnChangedActiveStatus { get; set; }

    public bool IsActive { get; private set; }

    public int TargetSkillIndex { get; private set; } = -1;

    /// <summary>The skill's row at the level that the card has reached.</summary>
    public MasterPassiveSkill.List? MasterSkill { get; private set; }

    public bool IsMainCharacterSkill => GetTargetCharaID(true) != NoCharacter && TargetSkillIndex == 0;

    public string CardCode => charaCard?.master_charaCard?.card_code ?? memoryCard?.master_memoryCard?.card_code ?? "";

    public string CutInCode => isVip ? VipCutInCode : CardCode;

    public int CardImageNo => charaCard?.ImageNo ?? memoryCard?.ImageNo ?? 0;

    public int CutInImageNo => isVip ? 0 : CardImageNo;

    /// <summary>
    /// Without a skill row this falls back to ElapsedTime, which starts nothing, because
    /// TriggeredBy then hands out the missing row as null.
    /// </summary>
    public SkillTriggerType TriggerType => MasterSkill is null ? SkillTriggerType.ElapsedTime : (SkillTriggerType)MasterSkill.trigger_type;

    public SkillEffectType EffectType => (SkillEffectType)(MasterSkill?.effect_type ?? 0);

    /// <summary>
    /// A VIP's name comes from the effect's category; otherwise the title is read at the same index
    /// from the card's master data, character card first. An index outside the list gives an empty
    /// name.
    /// </summary>
    public string SkillName => isVip
        ? VipSkillName
        : charaCard?.master_charaCard?.passive_skill?.ElementAtOrDefault(TargetSkillIndex)?.title
            ?? memoryCard?.master_memoryCard?.passive_skill?.ElementAtOrDefault(TargetSkillIndex)?.title ?? "";

    public bool IsSkillAnim => TargetSkillIndex == 0 && charaCard?.master_charaCard?.IsAnim() == true;

    public bool IsShowBuffIcon => MasterSkill?.effect_time > 0 || TriggerType == SkillTriggerType.FeverTime;

    /// <summary>
    /// Only 1 to 99 calls for a draw. With 0, or with 100 and more, LotteryActiveSkill says yes
    /// without drawing.
    /// </summary>
    public bool IsLotterySkill => MasterSkill?.probability is >= 1 and <= 99;

    private string VipSkillName => GetCategory((int)EffectType) switch
    {
        SkillEffectCategory.ScoreUp => LocalizeManager.Get("RHYTHMGAME_SKILL_SCORE_UP_VIP"),
        SkillEffectCategory.ChangeStatus => LocalizeManager.Get("RHYTHMGAME_SKILL_POWER_UP_VIP"),
        SkillEffectCategory.ChangeTiming => LocalizeManager.Get("RHYTHMGAME_SKILL_TAP_TIMING_VIP"),
        _ => "",
    };

    public void Initialize(CharaCardData chara, int index, bool isVip)
    {
        this.isVip = isVip;
        charaID = chara.master_charaCard?.chara_id ?? NoCharacter;
        charaCard = chara;
        Begin(chara.passive, index);
    }

    public void Initialize(MemoryCardData memory, int index)
    {
        memoryCard = memory;
        Begin(memory.passive, index);
    }

    /// <summary>
    /// Pass true to have a VIP answer with the shared VIP id in place of the card's own character.
    /// </summary>
    public int GetTargetCharaID(bool containsVip) => containsVip && isVip ? PlayerCharacter.VipCharacterID : charaID;

    public float GetSkillEffectValue(bool toRatio) => (MasterSkill?.value ?? 0) * (toRatio ? Percent : 1);

    public void SetActiveFlg(bool active)
    {
        // Repeating the present state neither calls the handler nor counts, so the triggers may
        // report it as often as they like.
        if (IsActive == active)
        {
            return;
        }

        IsActive = active;
        // Runs before the count goes up, so at the first activation the handler still reads a
        // changeActiveCount of 0.
        OnChangedActiveStatus?.Invoke(this, active);
        if (active)
        {
            changeActiveCount++;
        }
    }

    private void Begin(PassiveSkillData skills, int index)
    {
        TargetSkillIndex = index;
        // Must be set before TriggerType is read below, which looks into this row. An index
        // outside the list leaves null, and the skill then never applies.
        MasterSkill = skills.passiveSkillList?.ElementAtOrDefault(index);
        changeActiveCount = 0;
        if (TriggerType == SkillTriggerType.StartGame)
        {
            SetActiveFlg(true);
        }
    }
}
