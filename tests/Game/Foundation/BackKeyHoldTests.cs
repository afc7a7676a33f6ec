namespace Hexmoor.Game.Tests.Foundation;

/// <summary>
/// The back key's actions are run by its manager, which lasts as long as the game: what an action holds once it has run is the flow's
/// that pushed it, and goes back however that flow ends.
/// </summary>
public sealed class BackKeyHoldTests : EngineTest
{
    // A view's flow pushes its way back, which takes a hold, as a list's close puts up the touch block until the list has gone.
    [Theory]
    [InlineData("its routine is stopped")]
    [InlineData("its view goes")]
    public void WhatABackActionHoldsGoesBackWithTheFlowThatPushedIt(string road)
    {
        MIRLAK.BackButtonManager.Init();
        var block = new HeldSwitch("a test's block", () => { });
        var view = new SceneObject("view").AddComponent<View>();
        var pushing = view.StartRoutine(PushesItsWayBack(() => block.Set(true)))!;
        FrameLoop.Step();

        PressBack();
        Assert.True(block.IsHeld);
        if (road == "its view goes")
        {
            EngineObject.DestroyImmediate(view.SceneObject);
        }
        else
        {
            view.StopRoutine(pushing);
        }

        FrameLoop.Step();
        Assert.False(block.IsHeld, road);
    }

    private static IEnumerator PushesItsWayBack(Action back)
    {
        MIRLAK.BackButtonManager.SetBackAction(back);
        yield return new WaitUntil(() => false);
    }

    private static void PressBack()
    {
        Input.Post(InputEvent.KeyDown(Input.BackKey));
        FrameLoop.Step();
        Input.Post(InputEvent.KeyUp(Input.BackKey));
        FrameLoop.Step();
    }

    private sealed class View : Behaviour;
}
