/*
 * Checks the text that an event button shows for the time left. The constructor writes a small
 * language table into the test's data folder and loads it from there, and Dispose unloads it and
 * hands the old folder back.
 */
using MIRLAK;
using MIRLAK.Localize;
using MIRLAK.SceneQuest.UI;

namespace Hexmoor.Game.Tests.QuestMap;

public sealed class EventFolderTests : EngineTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the folder in use before
    /// the switch.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;

    public EventFolderTests()
    {
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["HOME_APP_EVENT_LEFTTIME_DAYS", "HOME_APP_EVENT_LEFTTIME_TIMES"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["{0} days left", "{0}:{1:00}:{2:00}"]}]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        base.Dispose();
    }

    /// <summary>
    /// Below two days the hours run on: 1 day 23 hours gives 24 + 23 = 47.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0, 0, "3 days left")]
    [InlineData(2, 0, 0, 0, "2 days left")]
    [InlineData(1, 23, 5, 9, "47:05:09")]
    [InlineData(0, 0, 0, 1, "0:00:01")]
    public void AButtonCountsWholeDaysFromTwoDaysAndHoursBelowThem(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, BaseIconUI.LeftTimeText(new TimeSpan(days, hours, minutes, seconds)));
}
