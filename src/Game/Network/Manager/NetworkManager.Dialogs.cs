using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Modal;

namespace MIRLAK.Network;

public sealed partial class NetworkManager
{
    private static ModalCommon? modalObj;

    public static INetworkPresenter Presenter { get; set; } = new NetworkPresenter();

    /// <summary>Shows a dialog and ends when its button has been pressed. Dialogs from several queues take turns.</summary>
    public static IEnumerator OpenModal(string title, string text, string buttonText)
    {
        while (modalObj != null)
        {
            yield return null;
        }

        // The flow that is waiting for the request has usually switched input off and put up the overlay.
        BackButtonManager.LoadIgnore = true;
        EventSystemInstance.EnabledForNetwork = true;

        var pressed = false;
        var dialog = modalObj = ModalManager.Open1ButtonM(title, text, buttonText, OnButton, true);

        // A dialog that goes without its press, as all dialogs do on a scene's change, has been answered all the same.
        while (!pressed && dialog != null)
        {
            yield return null;
        }

        if (!pressed)
        {
            OnButton();
        }

        // Pressed by a tap, the dialog leaves the press through the overlay unspent: the next back key would reach the screen under a
        // later wait, and could end the flow that waits.
        void OnButton()
        {
            EventSystemInstance.EnabledForNetwork = false;
            BackButtonManager.LoadIgnore = false;
            pressed = true;
        }
    }

    /// <summary>For a caller that sends a refused request again by itself.</summary>
    public static IEnumerator OpenFailureModal() => Presenter.Ask(NetworkDialog.Failure);

    public static IEnumerator OpenMaintenanceModal() => AskThenRestart(NetworkDialog.Maintenance);

    public static IEnumerator OpenAppUpdateModal()
    {
        yield return Presenter.Ask(NetworkDialog.AppUpdate);

        // Until a store's block has come there is no page to open, and nothing to warn of either.
        if (!string.IsNullOrEmpty(ServerSettingManager.StoreUrl))
        {
            WebAddress.Open(ServerSettingManager.StoreUrl);
        }

        Restart();
    }

    private static IEnumerator AskThenRestart(NetworkDialog dialog)
    {
        yield return Presenter.Ask(dialog);
        Restart();
    }

    private static void Restart()
    {
        Reset();
        Presenter.LoadRootScene();
    }

    private static void CloseModal()
    {
        if (modalObj != null)
        {
            Destroy(modalObj.SceneObject);
            EventSystemInstance.EnabledForNetwork = false;
        }

        modalObj = null;
    }
}
