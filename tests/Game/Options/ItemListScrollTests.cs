using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Option.System;
using UI;

namespace Hexmoor.Game.Tests.Options;

public sealed class ItemListScrollTests : FrameworkTest
{
    public ItemListScrollTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_item.list = [.. Enumerable.Range(1, 24).Select(id => new MasterItem.List { item_id = id, item_type = 3, priority = id, title = $"Lamp oil {id}" })];
        ItemDataManager.Reset();
        ItemDataManager.Set(new Item { list = [.. Enumerable.Range(1, 24).Select(id => new Item.List { id = id, free_count = 3 })] });
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ItemDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// A list filled as its dialog opens, before the dialog has its width, keeps its two columns where they are once it scrolls: the
    /// rows that come into view stand under those that were there first.
    /// </summary>
    [Fact]
    public void RowsScrolledIntoViewStandInTheColumnsOfTheFirstOnes()
    {
        var list = Templates.Instantiate("Modal/Modal_ItemList").GetComponentInChildren<ItemListViewController>(includeInactive: true)!;
        list.Init();
        Step(5);
        var scroll = list.GetComponentsInChildren<ScrollView>(includeInactive: true).Single(view => view.SceneObject.Name == "Held");
        var first = Columns(scroll);

        scroll.VerticalNormalizedPosition = 0;
        Step(5);

        Assert.Equal(2, first.Count);
        Assert.Equal(first, Columns(scroll));
    }

    private static List<float> Columns(ScrollView scroll)
    {
        var content = scroll.Content!;
        return [.. content.GetComponentsInChildren<ItemList_Bar>()
            .Where(row => row.SceneObject.ActiveSelf)
            .Select(row => MathF.Round(row.Transform.LocalPosition.X - content.Rect.XMin))
            .Distinct()
            .Order()];
    }
}
