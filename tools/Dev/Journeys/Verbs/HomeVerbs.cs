using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI;

namespace Hexmoor.Dev;

/// <summary>Getting through what an arrival at the home shows.</summary>
internal static class HomeVerbs
{
    private static bool IsHomeIdle =>
        HomeSystem.GetEndSetupFlg() && SceneHome.EnableIconCheck && !HomeSystem.IsStartReactionProcExecute && !HomeSystem.IsPlayPhoneLoopNow
        && !SceneHome.IsIconUpdating && !HomeUI.IsWidgetOpen() && EventSystemInstance.Enabled && !LoadingManager.IsViewSimple;

    [Verb("settle-home [TARGET...] [every=0.3] [within=180]", "Keeps tapping the first pressable target until the home is idle.")]
    public static void Settle(Journey journey, JourneyLine line) =>
        PointerVerbs.KeepTapping(journey, line, [.. Enumerable.Range(0, line.Count).Select(line.Target)], () => IsHomeIdle, "the home is not idle");
}
