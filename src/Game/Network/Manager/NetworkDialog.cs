/*
 * Holds the network dialogs as shared read-only instances, one of which is passed to
 * INetworkPresenter.Ask to be shown until its button is pressed. Records compare by value, so
 * another instance with the same three keys equals the shared one.
 */
namespace MIRLAK.Network;

/// <summary>The text keys of one of the network's one-button dialogs.</summary>
public sealed record NetworkDialog(string Title, string Text, string Button)
{
    /// <summary>
    /// Numbered keys come in threes, in the order title, text, button: Restart takes 00005 to
    /// 00007.
    /// </summary>
    public static readonly NetworkDialog Restart = new("NETWORK_00005", "NETWORK_00006", "NETWORK_00007");
    public static readonly NetworkDialog AppUpdate = new("NETWORK_00011", "NETWORK_00012", "NETWORK_00013");
    public static readonly NetworkDialog Timeout = new("NETWORK_00014", "NETWORK_00015", "NETWORK_00016");
    public static readonly NetworkDialog Failure = new("NETWORK_00017", "NETWORK_00018", "NETWORK_00019");
    public static readonly NetworkDialog NoNetwork = new("NETWORK_00020", "NETWORK_00021", "NETWORK_00022");
    public static readonly NetworkDialog Retry = new("NETWORK_00023", "NETWORK_00024", "NETWORK_00025");
    public static readonly NetworkDialog Banned = new("NETWORK_00026", "NETWORK_00027", "NETWORK_00028");
    public static readonly NetworkDialog Maintenance = new("MODAL_MAINTENANCES_TITLE", "MODAL_MAINTENANCES_MSG", "MODAL_MAINTENANCES_BUTTON");
}
