using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;

namespace MIRLAK.Network;

/// <summary>The game's own overlay, dialogs and scenes, as the network manager uses them.</summary>
public sealed class NetworkPresenter : INetworkPresenter
{
    public bool IsOverlayShown
    {
        get => LoadingManager.IsViewSimple;
        set => LoadingManager.SetSimpleLoading(value, false, true, false);
    }

    public IEnumerator Ask(NetworkDialog dialog) =>
        NetworkManager.OpenModal(LocalizeManager.Get(dialog.Title), LocalizeManager.Get(dialog.Text), LocalizeManager.Get(dialog.Button));

    public void LoadRootScene() => SceneManager.Load(SceneId.SceneRoot);
}
