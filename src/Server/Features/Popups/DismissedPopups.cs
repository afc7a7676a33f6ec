namespace Hexmoor.Server;

/// <summary>The popups that the player has asked not to see again, and the events whose final ranking they have seen.</summary>
public sealed class DismissedPopups : PlayerState
{
    public HashSet<int> Popups = [];
    public HashSet<int> Rankings = [];
}
