using Hexmoor.Game.Tests.Birthdays;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI.EventList;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace Hexmoor.Game.Tests.Home;

public sealed class EventListBadgeTests : FrameworkTest
{
    public override void Dispose()
    {
        EventIconManager.Set(null);
        BirthdayCelebrate.DataManager.Reset();
        ItemDataManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    /// <summary>
    /// A reward taken in an event's top dialog changes what its icon counts; the home's badge refresh redraws the icons of the
    /// open event list as well as those on its pages, so the folder's list does not go on asking for a reward already taken.
    /// </summary>
    [Fact]
    public void The_homes_badge_refresh_recounts_the_icons_of_the_open_event_list()
    {
        EventIconManager.Set(new EventIcon { list = [new() { id = 1, type = (int)EventIconType.CelebrateBirthday }] });
        SetParty(isTaken: false);
        var list = Templates.Instantiate("Phone/EventList").GetComponentInChildren<EventListUI>(includeInactive: true)!;
        Step();
        EventListUI.Open([EventIconManager.GetIconData(1)!], "Jubilee", isLauncher: false);
        Step(90);
        var icon = Assert.Single(list.SceneObject.GetComponentsInChildren<EventMenuUI>(includeInactive: true));
        Assert.True(list.IsOpened);
        Assert.Equal(1, icon.BadgeCount);

        SetParty(isTaken: true);
        HomeSystem.UpdateAppIconBadge(HomeSystem.AllIcons);

        Assert.Equal(0, icon.BadgeCount);
    }

    /// <summary>
    /// A group's icon counts what waits in its members wherever it stands: the launcher's icons are counted over an app, with no folder
    /// panel of the home loaded, and must say what the home's icons say. A group named among its own members counts it once.
    /// </summary>
    [Fact]
    public void A_groups_icon_counts_its_members_with_no_folder_panel_loaded()
    {
        EventIconManager.Set(new EventIcon
        {
            list =
            [
                new() { id = 1, type = (int)EventIconType.CelebrateBirthday },
                new() { id = 2, type = (int)EventIconType.EventGroup, event_group = [new() { id = 1 }, new() { id = 2 }, new() { id = 3 }] },
                new() { id = 3, type = (int)EventIconType.EventGroup, event_group = [new() { id = 2 }] },
            ],
        });
        SetParty(isTaken: false);

        Assert.Null(EventListUI.Instance);
        Assert.Equal(1, EventMenuUI.GetBadgeCount(2));
        Assert.Equal(1, EventMenuUI.GetBadgeCount(3));
    }

    private static void SetParty(bool isTaken) =>
        OpenParty.Set(new CelebrateBirthday.List { id = 1, celebrate_point = 800, reward = [new() { id = 1, need_point = 500, is_get = isTaken ? 1 : 0 }] });
}
