namespace MIRLAK.Network;

/// <summary>Whether a passive skill can fire again.</summary>
public enum PassiveSkillRestartType
{
    none = 1,
    runTime = 2,
    always = 3,
    runTurn = 4,
}
