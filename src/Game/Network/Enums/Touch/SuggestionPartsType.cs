namespace MIRLAK.Network;

/// <summary>Where a character asks to be touched.</summary>
public enum SuggestionPartsType
{
    WhereEver = 0,
    Head = 1,
    Face = 2,
    Body = 3,
    Arm = 4,
}
