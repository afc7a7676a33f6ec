/*
 * Checks that what the player set on the device outlives the program: SaveData writes one file,
 * and a second SaveData that loads it plays the part of the restarted game. A file cut short must
 * fail to load without spoiling the defaults or blocking the next save. The last test needs no
 * file and repeats the home's build on one layout, to see that event icons keep their slots.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Data;

public sealed class DeviceSaveTests : EngineTest
{
    [Fact]
    public void SettingsLayoutAndAppRunsSurviveARestart()
    {
        var save = new SaveData();
        save.userData.VolumeBGM = 0.25f;
        save.layoutMng.CheckVersion();
        // The first run of app 4 gives true. The same call after loading gives false, which shows
        // that the run was stored.
        Assert.True(save.exeAppDataMng.UpdateExecuteAppTime(4, autoSave: false));
        Assert.Equal(LocalSaveData.Status.Success, save.Save());

        var restarted = new SaveData();

        Assert.Equal(LocalSaveData.Status.Success, restarted.Load());
        Assert.Equal(0.25f, restarted.userData.VolumeBGM);
        Assert.Equal(HomeIcon.Quest, restarted.layoutMng.LayoutDockAppList[0].appType);
        Assert.False(restarted.exeAppDataMng.UpdateExecuteAppTime(4, autoSave: false));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(64)]
    public void ACutOffFileLeavesTheDefaultsAndIsReplacedByTheNextSave(int keptBytes)
    {
        var save = new SaveData();
        save.userData.IsMuteBGM = true;
        save.Save();
        // Keeps only the first bytes, down to none at all. The saved file must hold at least 64
        // bytes, or the slice itself throws.
        File.WriteAllBytes(save.SavePath, File.ReadAllBytes(save.SavePath)[..keptBytes]);

        var restarted = new SaveData();

        Assert.NotEqual(LocalSaveData.Status.Success, restarted.Load());
        // The saved value was true, so false can only be the default.
        Assert.False(restarted.userData.IsMuteBGM);
        restarted.Save();
        Assert.Equal(LocalSaveData.Status.Success, new SaveData().Load());
    }

    [Fact]
    public void EventsFillTheSlotsOfTheMasterTableAndKeepThemBetweenBuilds()
    {
        // Three Event slots meet two events: the first takes event 7, the next takes event 8, and
        // the third gives no icon. The numbers close up to 1, 2, 3.
        HomeIcon[] apps = [HomeIcon.Event, HomeIcon.Quest, HomeIcon.Mail, HomeIcon.Event, HomeIcon.Event, HomeIcon.Read];
        var master = new MasterHomeIcon { list = [.. apps.Select((app, index) => new MasterHomeIcon.List { type = (int)app, page = 1, sort = index })] };
        List<EventIconManager.EventIconData> events = [new(new() { id = 7, sort_no = 1 }), new(new() { id = 8, sort_no = 2 })];
        ServerSettingManager.Reset();
        var layout = new HomeAppLayoutManager();

        // The second build starts from the first one's result and must neither double an icon nor
        // move one.
        for (var build = 0; build < 2; build++)
        {
            layout.CheckVersion();
            layout.RemoveEndedEvent(events, []);
            layout.AddIcons(master);
            layout.FixIcons(events, []);

            Assert.Equal(
                [(HomeIcon.Event, 7, 1), (HomeIcon.Mail, 0, 2), (HomeIcon.Event, 8, 3)],
                layout.LayoutAppList.Select(icon => (icon.appType, icon.eventId, icon.layoutNumber)));
        }
    }
}
