namespace MIRLAK.Adv;

/// <summary>Where an item window stands.</summary>
public enum WindowStillPos
{
    Center,
    Left,
    Right,
    Invalid,
}
