namespace MIRLAK.SceneTouch.Suggestion;

/// <summary>The kinds of day to which a suggestion can be tied.</summary>
public enum StartDateType
{
    NONE = -1,
    SPECIFIC_DATE = 0,
    PLAYER_BIRTHDAY = 1,
    CHARA_BIRTHDAY = 2,
    TERM_DATE = 3,
    DAY_OF_WEEK = 4,
}
