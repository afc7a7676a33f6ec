using Hexmoor.Platform;
using MIRLAK.Shop;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class StoreReadyingTests : EngineTest
{
    public StoreReadyingTests() => PhoneServices.Purchases = new LocalStore();

    // The shop and the purchases wait while the store is being readied: a run that is stopped half-way, here as it waits for the
    // shop's list, readies nothing any more and must not keep them waiting for ever.
    [Fact]
    public void AStoppedReadyingKeepsNoOneWaiting()
    {
        PurchaseInitializer.InitPurhcase(null, isSimpleLoading: false, isTitle: false);
        FrameLoop.Step();
        Assert.True(PurchaseInitializer.IsInitializing);

        PurchaseInitializer.StopAllRoutinesByInstance();
        Assert.False(PurchaseInitializer.IsInitializing);
    }
}
