using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Common;

namespace Hexmoor.Game.Tests.Common;

/// <summary>A panel that the screen under it opens and waits on is left as it was when that screen's routine is stopped half-way.</summary>
public sealed class StoppedPanelTests : FrameworkTest
{
    private readonly Host host;

    public StoppedPanelTests() => host = new SceneObject("Host").AddComponent<Host>();

    public override void Dispose()
    {
        BackButtonManager.AllDeleteBackAction();
        base.Dispose();
    }

    // The card's detail opens the bonds and waits for them to close; stopped with the detail, the bonds used to stay open for ever, so
    // that the next opening ended at once and their back key stayed behind.
    [Fact]
    public void TheBondsOpenAgainAfterTheirOpenerWasStopped()
    {
        var bonds = Show<BondsList>("""<Node name="Bonds" view="BondsList"/>""");
        var opening = host.StartRoutine(bonds.Open());
        Step();
        Assert.True(bonds.IsOpen);
        Assert.Single(BackButtonManager.backActions);

        host.StopRoutine(opening);
        Assert.False(bonds.IsOpen);
        Assert.Empty(BackButtonManager.backActions);

        var again = host.StartRoutine(bonds.Open());
        Assert.True(bonds.IsOpen);
        bonds.Close();
        Step(3);
        Assert.True(again!.IsDone);
        Assert.False(bonds.SceneObject.ActiveSelf);
    }

    private sealed class Host : Behaviour;
}
