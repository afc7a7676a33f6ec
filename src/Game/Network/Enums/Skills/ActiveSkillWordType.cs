namespace MIRLAK.Network;

/// <summary>Which line of an active skill a text is.</summary>
public enum ActiveSkillWordType
{
    firstWord = 1,
    counterWord = 2,
    secondWord = 3,
    thirdWord = 4,
}
