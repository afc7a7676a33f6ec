using MIRLAK.Modal;
using MIRLAK.Network;

namespace Hexmoor.Game.Tests.Network;

/// <summary>The dialog that a failed request shows, which the request's queue waits on with input held for the network.</summary>
public sealed class NetworkDialogTests : EngineTest
{
    // All dialogs go on a scene's change: the queue must not wait for a press that cannot come.
    [Fact]
    public void ADialogGoneWithoutItsPressEndsTheWait()
    {
        var wait = NetworkManager.StartRoutineByInstance(NetworkManager.OpenModal("Network", "The request failed.", "OK"));
        FrameLoop.Step();
        Assert.Single(ModalManager.ObjectList);

        ModalManager.RemoveAllModalObjects();
        FrameLoop.Step();
        FrameLoop.Step();
        Assert.True(wait is { IsDone: true });
    }
}
