/*
 * Runs the glow stick trade against a scripted server that refuses it with OverPay, and checks
 * that the offer is refreshed without a toast.
 */
using Hexmoor.Game.Tests.Network;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.SceneQuest.UI;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Preparation;

public sealed class GlowStickTradeTests : NetworkTest
{
    [Fact]
    public void ARefusedTradeSaysNothingWasReceivedButStillRefreshesTheOffer()
    {
        SignIn();
        Server.Answer(Verdict((int)AppStatus.OverPay));
        var offer = new SceneObject().AddComponent<CyalumeInPurchaseUI>();
        var refreshed = false;
        offer.afterPurchaseEvent = () => refreshed = true;

        var trade = offer.StartRoutine(offer.TradeCyalume());
        // A null routine counts as finished, so the wait cannot stall on it.
        Until(() => trade is null or { IsDone: true });

        Assert.True(refreshed);
        Assert.False(ToastCommonManager.IsExistInstance);
    }
}
