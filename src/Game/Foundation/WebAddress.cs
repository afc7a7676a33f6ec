namespace MIRLAK;

/// <summary>The one way by which an address from a server reaches the system's opener, which could also start files and programs.</summary>
public static class WebAddress
{
    /// <summary>Opens an http or https address. Anything else is refused, and the result is false.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return false;
        }

        // The parsed form is the one that was checked, and has blanks and quotes escaped.
        Application.OpenUrl(uri.AbsoluteUri);
        return true;
    }
}
