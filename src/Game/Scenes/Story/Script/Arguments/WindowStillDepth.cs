namespace MIRLAK.Adv;

/// <summary>Whether an item window stands before or behind the characters.</summary>
public enum WindowStillDepth
{
    Front,
    Back,
}
