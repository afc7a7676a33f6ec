using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneMainStory;
using Scenario = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter.Scenario;

namespace Hexmoor.Game.Tests.Library;

/// <summary>Which story markers answer a pointer: a locked main-story one leads nowhere and so takes no press.</summary>
public sealed class StoryBarTests : FrameworkTest
{
    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(1, 1, false, true)]
    [InlineData(3, 0, false, true)]
    [InlineData(4, 0, true, true)]
    public void OnlyAMarkerThatLeadsSomewhereTakesAPress(int category, int isGet, bool isSale, bool pressable)
    {
        var bar = new SceneObject("Bar").AddComponent<MainStoryStorySelectUIBarBase>();
        bar.Init(new Scenario { id = 1, is_get = isGet }, category, 9, false, 2, false, isSale, (_, _) => { }, default, false);
        Assert.Equal(pressable, bar.GetComponent<PushButton>()!.Interactable);

        // The same marker, reused for a story that leads somewhere, takes presses again.
        bar.Init(new Scenario { id = 2, is_get = 1 }, category, 9, false, 2, false, false, (_, _) => { }, default, false);
        Assert.True(bar.GetComponent<PushButton>()!.Interactable);
    }
}
