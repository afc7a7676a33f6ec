namespace Hexmoor.Platform;

/// <summary>A web page that the phone draws over the game. It starts hidden, and goes with the object that it was made on.</summary>
public interface IWebView
{
    event Action<string>? MessageReceived;

    /// <summary>The distances from the screen's edges, in the display's native pixels.</summary>
    void SetMargins(int left, int top, int right, int bottom);

    void SetVisibility(bool visible);

    void Load(string url);
}
