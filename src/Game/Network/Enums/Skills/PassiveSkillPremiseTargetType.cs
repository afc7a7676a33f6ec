namespace MIRLAK.Network;

/// <summary>What a met precondition changes.</summary>
public enum PassiveSkillPremiseTargetType
{
    value = 0,
    probability = 1,
}
