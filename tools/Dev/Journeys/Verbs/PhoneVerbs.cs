using Hexmoor.Launcher;
using Hexmoor.Platform;

namespace Hexmoor.Dev;

/// <summary>Verbs that play the phone around the game.</summary>
internal static class PhoneVerbs
{
    [Verb("fail SERVICE [off]", "Makes one of the phone's services fail: identity, analytics, ads, consent, notifications, sharing, sign-in or purchases.")]
    public static void Fail(Journey journey, JourneyLine line)
    {
        var service = CommandLine.ParseChoice<Service>(line.Word(0), "service");
        PhoneServices.Failing.Remove(service);
        if (line.Count < 2 || line.Word(1) != "off")
        {
            PhoneServices.Failing.Add(service);
        }
    }
}
