namespace MIRLAK.Adv;

/// <summary>The sign over a character's head.</summary>
public enum FeelingType
{
    None,
    Romance,
    Surprise,
    Andry,
    Sad,
    Happy,
    Fun,
    Gloomy,
    QuestionMark,
    Note,
    Notice,
    Angry2,
    Food,
    Coin,
    Sweat,
    Surprised,
    Doubt,
    Max,
}
