namespace MIRLAK.Network;

/// <summary>The kind of an active skill.</summary>
public enum ActiveSkillType
{
    score = 1,
    counter = 2,
}
