/*
 * Puts a HomeAppLayoutManager through the steps of a home build and checks which icons stand in
 * the list and the dock, and under which numbers. Build runs the steps in their fixed order on the
 * same layout, so a test can change something between two builds and see what is kept. The server
 * settings are static and are reset in the constructor; until a test sets the weekly quest's
 * release time, that quest counts as not yet open. Placed reduces the entries to app and number
 * for comparison.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using static MIRLAK.SceneHome.UI.AppMenuManager;
using LayoutData = MIRLAK.Data.HomeAppLayoutManager.LayoutData;

namespace Hexmoor.Game.Tests.Data;

/// <summary>The player's arrangement of the home's apps is kept between builds, and given up only for a new layout or the weekly quest's opening.</summary>
public sealed class HomeAppLayoutTests : EngineTest
{
    /// <summary>
    /// The dock a reset leaves behind, numbered from 1.
    /// </summary>
    private static readonly (HomeIcon, int)[] InitialDock = [(HomeIcon.Quest, 1), (HomeIcon.Gacha, 2), (HomeIcon.Card, 3), (HomeIcon.Sns, 4), (HomeIcon.Shop, 5)];

    private readonly MasterHomeIcon master = new() { list = [new() { type = (int)HomeIcon.Mail, page = 1, sort = 1 }, new() { type = (int)HomeIcon.Weekquest, page = 1, sort = 2 }] };

    public HomeAppLayoutTests() => ServerSettingManager.Reset();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void ALayoutOfAnotherVersionStartsAgainFromTheDocksFiveApps(int version)
    {
        var layout = new HomeAppLayoutManager { version = version };
        // An entry in both places shows that both are emptied, while only the dock is filled
        // again.
        layout.LayoutAppList.Add(new() { appType = HomeIcon.Mail, layoutNumber = 1 });
        layout.LayoutDockAppList.Add(new() { appType = HomeIcon.Mail, layoutNumber = 1 });

        layout.CheckVersion();

        Assert.Empty(layout.LayoutAppList);
        Assert.Equal(InitialDock, Placed(layout.LayoutDockAppList));
        Assert.Equal(HomeAppLayoutManager.CurrentVersion, layout.version);
    }

    [Fact]
    public void TheWeeklyQuestsOpeningResetsALayoutWithoutItsIconOnceAndNotAgain()
    {
        // With the current version CheckVersion has no reason to reset, so the dock starts empty,
        // and a filled dock later on is the sign of a reset.
        var layout = new HomeAppLayoutManager { version = HomeAppLayoutManager.CurrentVersion };
        Build(layout);
        Assert.Equal([(HomeIcon.Mail, 1)], Placed(layout.LayoutAppList));

        // Before the opening the icon is only taken from the list: one in the dock stays there.
        var weekQuest = new LayoutData { appType = HomeIcon.Weekquest, layoutNumber = 6 };
        layout.AddLayout(AppCreatePosType.Dock, weekQuest);
        Build(layout);
        Assert.Contains(weekQuest, layout.LayoutDockAppList);
        // Takes the icon out again, so that the opening meets a layout without it, which is the
        // case that is reset.
        layout.RemoveLayoutData(AppCreatePosType.Dock, weekQuest);

        // A release time long past counts as open from the next build on.
        ServerSettingManager.Set(new() { list = [new() { id = (int)ServerSettingType.WeekQuestRelease, datetime_value = "2000-01-01 00:00:00 +09:00" }] });
        Build(layout);
        Assert.Equal(InitialDock, Placed(layout.LayoutDockAppList));
        Assert.Equal([(HomeIcon.Mail, 1), (HomeIcon.Weekquest, 2)], Placed(layout.LayoutAppList));

        // A second reset would bring the removed Quest icon back. Instead the other four move up
        // by one, Gacha from 2 to 1.
        layout.RemoveLayoutData(AppCreatePosType.Dock, layout.LayoutDockAppList[0]);
        Build(layout);
        Assert.Equal(InitialDock[1..].Select(icon => (icon.Item1, icon.Item2 - 1)), Placed(layout.LayoutDockAppList));
    }

    [Fact]
    public void AnEntryGoesBeforeTheOneWithItsNumberAndEqualNumbersKeepTheirOrder()
    {
        var layout = new HomeAppLayoutManager();
        LayoutData mail = new() { appType = HomeIcon.Mail, layoutNumber = 2 }, read = new() { appType = HomeIcon.Read, layoutNumber = 2 };
        layout.LayoutAppList.AddRange([new() { appType = HomeIcon.Card, layoutNumber = 1 }, mail, read]);
        // The numbers 1, 2, 2 become 1, 2, 3, and Mail stays ahead of Read because it was added
        // first.
        layout.ResetLayoutNumbers();
        Assert.Equal([(HomeIcon.Card, 1), (HomeIcon.Mail, 2), (HomeIcon.Read, 3)], Placed(layout.LayoutAppList));

        var shop = new LayoutData { appType = HomeIcon.Shop, layoutNumber = 2 };
        layout.AddLayout(AppCreatePosType.List, shop);
        // The entry is already in the list, so adding it again changes nothing: it keeps its
        // second place and the 9 written here, and the others are not pushed on once more.
        shop.layoutNumber = 9;
        layout.AddLayout(AppCreatePosType.List, shop);

        Assert.Equal([(HomeIcon.Card, 1), (HomeIcon.Shop, 9), (HomeIcon.Mail, 3), (HomeIcon.Read, 4)], Placed(layout.LayoutAppList));
        // Right is neither the list nor the dock, so nothing is removed and the answer is false.
        Assert.False(layout.RemoveLayoutData(AppCreatePosType.Right, shop));
        // A removal also renumbers what is left, so 1, 3, 4 becomes 1, 2, 3.
        Assert.True(layout.RemoveLayoutData(AppCreatePosType.List, shop));
        Assert.Equal([(HomeIcon.Card, 1), (HomeIcon.Mail, 2), (HomeIcon.Read, 3)], Placed(layout.LayoutAppList));
    }

    private static IEnumerable<(HomeIcon, int)> Placed(List<LayoutData> icons) => icons.Select(icon => (icon.appType, icon.layoutNumber));

    private void Build(HomeAppLayoutManager layout)
    {
        // CheckVersion comes first because it may empty the layout that AddIcons fills. The weekly
        // quest is removed after AddIcons, since the master table brings its icon in before the
        // opening too.
        layout.CheckVersion();
        layout.RemoveEndedEvent([], []);
        layout.AddIcons(master);
        layout.RemoveWeekQuest();
        layout.RemoveSpecialExchange();
        layout.RemoveStroy();
        layout.FixIcons([], []);
    }
}
