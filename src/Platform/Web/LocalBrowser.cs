using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>
/// Shows a page of this machine's server on a sheet of its own, over the game, as a phone's browser would; any other address goes on
/// to the system's browser. Told to fail, it leaves every address to the system's browser.
/// </summary>
public sealed class LocalBrowser : IBrowser
{
    private const string SheetTemplate = "Platform/Browser";

    /// <summary>Hears each address that the sheet shows.</summary>
    public static event Action<string>? Shown;

    public void Open(string address, Action<bool> answered)
    {
        if (PhoneServices.Failing.Contains(Service.Browser) || !IsOwnPage(address))
        {
            Application.OpenUrl(address, answered);
            return;
        }

        // The bar names the page, as a phone's browser does, rather than this machine's address for it.
        var sheet = PhoneSheet.Show(SheetTemplate, PhoneSheet.Translate("PHONE_BROWSER_TITLE"), "", (PhoneSheet.Translate("PHONE_CLOSE"), null));
        if (sheet.Content is { } page && PhoneServices.CreateWebView(page.SceneObject) is { } view)
        {
            if (view is LocalWebView local)
            {
                local.TitleShown += title => sheet.Message = title;
            }

            view.SetVisibility(true);
            view.Load(address);
        }

        Shown?.Invoke(address);
        answered(true);
    }

    /// <summary>Pages that this machine serves, which the web view reads; it fetches nothing from anywhere else.</summary>
    public static bool IsOwnPage(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri is { IsLoopback: true, Scheme: "http" or "https" };
}
