using MIRLAK;
using MIRLAK.SceneHome.UI;

namespace Hexmoor.Game.Tests;

public sealed class LevelPanelBackKeyTests : EngineTest
{
    // The home keeps its question whether to quit beneath everything; the level's panel, while it is open, is what a press closes. A press
    // during the opening clip closes it once the clip is over.
    [Theory]
    [InlineData(60)]
    [InlineData(1)]
    public void ThePressClosesTheOpenPanel_AndLeavesTheHomesOwnActionForTheNext(int framesOpen)
    {
        Action quit = () => { };
        BackButtonManager.SetBackAction(quit);
        var level = Templates.Instantiate<PlayerLevelUI>("Home/PlayerLevel");
        var panel = level.Transform.Find("Info")!.SceneObject;

        level.StartRoutine(level.OpenLevelInfoMenu());
        Steps(framesOpen);
        Assert.True(panel.ActiveSelf);

        BackButtonManager.backActions.Pop().Invoke();
        Steps(90);

        Assert.False(panel.ActiveSelf);
        Assert.Equal([quit], BackButtonManager.backActions);
    }

    [Fact]
    public void ClosingByItsOwnButtonTakesThePanelsActionOff()
    {
        Action quit = () => { };
        BackButtonManager.SetBackAction(quit);
        var level = Templates.Instantiate<PlayerLevelUI>("Home/PlayerLevel");

        level.StartRoutine(level.OpenLevelInfoMenu());
        Steps(60);
        level.StartRoutine(level.CloseLevelInfoMenu());
        Steps(60);

        Assert.Equal([quit], BackButtonManager.backActions);
    }

    private static void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            FrameLoop.Step();
        }
    }
}
