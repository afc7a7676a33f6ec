namespace MIRLAK.Adv;

/// <summary>The size of an item window.</summary>
public enum WindowStillSize
{
    Small,
    Big,
}
