namespace Hexmoor.Platform;

/// <summary>The phone's browser, outside the game.</summary>
public interface IBrowser
{
    /// <summary>Shows the page at the address, and tells whether it was shown.</summary>
    void Open(string address, Action<bool> answered);
}
