namespace MIRLAK.Network;

/// <summary>When the effect of a passive skill ends.</summary>
public enum PassiveSkillEndType
{
    Time = 0,
    turn = 1,
    turnRoundUp = 2,
    ScoreChangeNum = 3,
    always = 4,
    activeSkillEnd = 5,
    scoreChangeTiming = 6,
    scoreChangeTimingByTurn = 7,
}
