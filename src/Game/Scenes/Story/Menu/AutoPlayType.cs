namespace MIRLAK.Adv;

/// <summary>How a story goes on by itself.</summary>
public enum AutoPlayType
{
    Off,
    Normal,
    Fast,
}
