using MIRLAK;

namespace Hexmoor.Game.Tests;

public sealed class OverlayBackKeyTests : EngineTest
{
    // The visit and the story player lie over whatever opened them, and answer the back key themselves while they are shown.
    [Theory]
    [InlineData(typeof(MIRLAK.SceneTouch.SceneTouch))]
    [InlineData(typeof(MIRLAK.SceneAdv.SceneAdv))]
    public void AnOverlaySceneOwnsItsBackKeyEntry_AndGivesTheOneBeneathBackWhenItGoes(Type scene)
    {
        Action beneath = () => { };
        BackButtonManager.SetBackAction(beneath);

        var root = new SceneObject("Overlay");
        root.AddComponent(scene);
        Assert.Equal(2, BackButtonManager.backActions.Count);
        Assert.NotEqual(beneath, BackButtonManager.backActions.Peek());

        root.SetActive(false);
        Assert.Equal([beneath], BackButtonManager.backActions);
    }
}
