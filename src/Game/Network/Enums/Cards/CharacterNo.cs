namespace MIRLAK.Network;

/// <summary>The cast by number; the heroine is the player.</summary>
public enum CharacterNo
{
    Heroine = 0,
    Rowan = 1,
    Isolde = 2,
    Mei = 3,
    Barnaby = 4,
    Odile = 5,
    Tamsin = 6,
    Caspian = 7,
    Wren = 8,
    Hollis = 9,
    Zuleika = 10,
    Fenn = 11,
    Ambrose = 12,
    unknown = 13,
    FirstGuest = 14,
    SecondGuest = 15,
}
