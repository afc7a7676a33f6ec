namespace MIRLAK.Network;

/// <summary>All that the network manager does to the screen, so that its decisions can be followed without one.</summary>
public interface INetworkPresenter
{
    bool IsOverlayShown { get; set; }

    /// <summary>Shows the dialog and ends when its button has been pressed.</summary>
    IEnumerator Ask(NetworkDialog dialog);

    void LoadRootScene();
}
