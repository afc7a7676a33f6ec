namespace MIRLAK.Network;

/// <summary>The kind of a start-up popup.</summary>
public enum PopupType
{
    Notice = 1,
    Sale = 2,
    Lineup = 3,
    URL = 4,
    Movie = 5,
    GachaAppeal = 6,
    RevivalGacha = 7,
}
