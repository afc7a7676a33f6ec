using System.Runtime.CompilerServices;
using Hexmoor.Launcher;
using Hexmoor.Platform;

namespace Hexmoor.Dev;

/// <summary>Verbs that play the phone around the game.</summary>
internal static class PhoneVerbs
{
    private const string BrowserName = "browser";

    // No system browser opens in a journey; the addresses that the game hands to it, or that the phone's own sheet shows, are kept instead.
    private static readonly List<string> browsed = [];
    private static bool hasNoBrowser;

    [ModuleInitializer]
    internal static void WatchTheBrowser()
    {
        Application.UrlOpened += browsed.Add;
        LocalBrowser.Shown += browsed.Add;
        Application.Browser = (_, answered) => answered(!hasNoBrowser);
    }

    [Verb("browsed TEXT [within=30]", "Waits until the game has handed the phone's browser an address that contains the text.")]
    public static void Browsed(Journey journey, JourneyLine line)
    {
        var text = line.Word(0);
        journey.WaitUntil(() => browsed.Exists(address => address.Contains(text, StringComparison.Ordinal)), $"the browser to open {text}", line.Patience);
    }

    [Verb("fail SERVICE [off]",
        "Makes one of the phone's services fail: identity, analytics, ads, consent, notifications, sharing, sign-in or purchases; or leaves it no browser, its own or the system's.")]
    public static void Fail(Journey journey, JourneyLine line)
    {
        var isOn = line.Count < 2 || line.Word(1) != "off";
        if (line.Word(0) == BrowserName)
        {
            hasNoBrowser = isOn;
        }

        var service = CommandLine.ParseChoice<Service>(line.Word(0), "service");
        PhoneServices.Failing.Remove(service);
        if (isOn)
        {
            PhoneServices.Failing.Add(service);
        }
    }
}
