using EngineUtil;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Option.System;
using UI;

namespace Hexmoor.Game.Tests.Options;

public sealed class ItemTabTests : FrameworkTest
{
    /// <summary>
    /// The items page opened straight on the materials (as on coming back from a material's route) shows the materials and the filter,
    /// and lighting the held items again brings their list back and hides the filter.
    /// </summary>
    [Fact]
    public void TheListAndTheFilterFollowTheTabThatIsLit()
    {
        var list = Templates.Instantiate("Modal/Modal_ItemList").GetComponentInChildren<ItemListViewController>(includeInactive: true)!;
        Step();
        list.Init();
        Step();

        list.InitTab(false);
        Step();
        Assert.Equal((0f, 1f), (Alpha(list, "Held"), Alpha(list, "Materials")));
        Assert.True(Filter(list).ActiveSelf);

        list.InitTab(true);
        Step();
        Assert.Equal((1f, 0f), (Alpha(list, "Held"), Alpha(list, "Materials")));
        Assert.False(Filter(list).ActiveSelf);
    }

    private static float Alpha(ItemListViewController list, string name) =>
        list.GetComponentsInChildren<CanvasGroup>(includeInactive: true).Single(group => group.SceneObject.Name == name).Alpha;

    private static SceneObject Filter(ItemListViewController list) =>
        list.GetComponentsInChildren<TextButton>(includeInactive: true).Single(button => button.SceneObject.Name == "Filter").SceneObject;
}
