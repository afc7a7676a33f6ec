namespace MIRLAK.Network;

/// <summary>How well the player answered a suggestion.</summary>
public enum SuggestionGradeType
{
    Normal = 1,
    Good = 2,
    VeryGood = 3,
    Bad = 4,
}
