using Hexmoor.Platform;
using MIRLAK.Common;
using MIRLAK.Localize;

namespace MIRLAK;

/// <summary>The one way by which an address from a server reaches the phone's browser, whose system could also start files and programs.</summary>
public static class WebAddress
{
    /// <summary>
    /// Opens an http or https address. Anything else is refused, and the result is false. When no browser takes the address,
    /// the player is told so.
    /// </summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"The address \"{address}\" is no web page's.");
            return false;
        }

        // The parsed form is the one that was checked, and has blanks and quotes escaped.
        PhoneServices.Browser.Open(uri.AbsoluteUri, opened =>
        {
            if (!opened)
            {
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("COMMON_LINK_NOT_OPENED"));
            }
        });
        return true;
    }
}
