namespace MIRLAK.Network;

/// <summary>Which cards a passive skill reaches.</summary>
public enum PassiveSkillTargetSelect
{
    my = 0,
    rand = 1,
    boss = 2,
    strong = 3,
    weak = 4,
    critical = 5,
    criticalAll = 6,
    activeSkill = 7,
    activeSkillAll = 8,
    skillTarget = 9,
    skillTargetAll = 10,
}
