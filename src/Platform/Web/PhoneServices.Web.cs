/*
 * Makes web views from a template under a host object, and the browser on first read; both can be
 * replaced.
 */
using Hexmoor.Engine;

namespace Hexmoor.Platform;

public static partial class PhoneServices
{
    public static Func<SceneObject, IWebView?> CreateWebView { get; set; } =
        host => Templates.Instantiate<LocalWebView>("Platform/WebView", host.Transform);

    public static IBrowser Browser { get => field ??= new LocalBrowser(); set; }
}
