namespace MIRLAK.Network;

/// <summary>Which team a passive skill reaches.</summary>
public enum PassiveSkillTargetTeam
{
    my = 0,
    another = 1,
    all = 2,
}
