namespace MIRLAK.Network;

/// <summary>The input that a character asks for.</summary>
public enum SuggestionInputType
{
    Tap = 0,
    Swipe = 1,
    Shake = 2,
    UseItem = 3,
    Ignore = 4,
}
