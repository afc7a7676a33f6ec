using MIRLAK.Data;

namespace MIRLAK.SceneBattle;

/// <summary>The passive skills of a battle.</summary>
public partial class PassiveSkillController : BehaviourBase
{
    /// <summary>The target position that stands for a whole team.</summary>
    public const int WholeTeam = -1;

    /// <summary>What a passive skill comes with.</summary>
    public enum TieType
    {
        chara,
        memory,
        activeSkill,
    }

    /// <summary>One skill with its owner and its target.</summary>
    public struct SkillData
    {
        public CardDataManager.PassiveSkillData? skill;
        public int charaNo;
        public bool isPlayer;
        public bool isTargetPlayer;
        public int tieType;
        public int targetCharaNo;
        public bool isAttackType;

        public readonly void SetData(int CharaNo, bool IsPlayer, int type) => NotBuilt.Yet("Card battle");
    }

    /// <summary>The icon of an effect in force.</summary>
    public class SkillBuffIconData
    {
        public int categoryNo;
        public int skillNo;
    }
}
