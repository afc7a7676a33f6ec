using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace Hexmoor.Game.Tests.Phone;

public sealed class EventIconTests : EngineTest
{
    private readonly string builtIn = Resources.Source.Folder;

    public EventIconTests()
    {
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["HOME_APP_EVENT_LEFTTIME_DAYS", "HOME_APP_EVENT_LEFTTIME_TIMES", "HOME_APP_EVENT_LEFTTIME_END"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["{0} days", "{0}:{1:00}:{2:00}", "ended"]}]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        ResponseCache.MetaGetData = null;
        CharacterManager.Reset();
        EventIconManager.Set(null);
        BirthdayCelebrate.DataManager.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData("2.00:00:00", "2 days")]
    [InlineData("6.13:00:00", "6 days")]
    [InlineData("1.23:59:30", "47:59:30")]
    [InlineData("00:00:01", "0:00:01")]
    [InlineData("00:00:00", "ended")]
    [InlineData("-1.00:00:00", "ended")]
    public void TheTimeLeftCountsDaysFromTwoThenHoursThenEnds(string remaining, string expected) =>
        Assert.Equal(expected, EventMenuUI.TimeLeftText(TimeSpan.Parse(remaining, System.Globalization.CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData("https://hexmoor.example/events", true)]
    [InlineData("http://hexmoor.example/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("C:\\Windows\\notepad.exe", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:troupe@hexmoor.example", false)]
    [InlineData("events", false)]
    [InlineData("", false)]
    public void ALinkIconOpensOnlyWebAddresses(string address, bool opens)
    {
        var handed = new List<string>();
        Application.UrlOpened += handed.Add;
        try
        {
            Assert.Equal(opens, WebAddress.Open(address));
        }
        finally
        {
            Application.UrlOpened -= handed.Add;
        }

        Assert.Equal(opens ? 1 : 0, handed.Count);
        Assert.All(handed, url => Assert.StartsWith("http", url, StringComparison.Ordinal));
        Assert.DoesNotContain(handed, url => url.Contains(' ', StringComparison.Ordinal));
    }

    [Fact]
    public void ABadgeCountsWhatWaitsByTheKindOfTheStoredIcon()
    {
        EventIconManager.Set(new EventIcon
        {
            list =
            [
                new() { id = 1, type = (int)EventIconType.CelebrateBirthday },
                new() { id = 2, type = (int)EventIconType.EventGroup, event_group = [new() { id = 1 }] },
                new() { id = 3, type = (int)EventIconType.Url },
                new() { id = 4, type = (int)EventIconType.Popup, target_id = 1 },
            ],
        });
        BirthdayCelebrate.DataManager.Set(new CelebrateBirthday
        {
            list =
            [
                new()
                {
                    id = 1, celebrate_point = 800,
                    reward = [new() { id = 1, need_point = 0, is_get = 1 }, new() { id = 2, need_point = 500 }, new() { id = 3, need_point = 800 }, new() { id = 4, need_point = 2000 }],
                },
            ],
        });

        // A reward already taken and one still out of reach do not count; a group counts only while its list is there to show them.
        Assert.Equal([2, 0, 0, 0, 0], new[] { 1, 2, 3, 4, 99 }.Select(EventMenuUI.GetBadgeCount));
    }

    [Fact]
    public void ARandomRoomDateCanVisitEveryoneWhoCanDate()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_character.list =
            [new() { character_id = 1, type = 1 }, new() { character_id = 2, type = 2 }, new() { character_id = 3, type = 1 }, new() { character_id = 4, type = 3 }, new() { character_id = 5, type = 1 }];
        CharacterManager.Set(new Character { list = [new() { id = 1 }, new() { id = 2 }, new() { id = 3 }, new() { id = 4 }] });
        Randomness.Seed(7);

        var visited = Enumerable.Range(0, 200).Select(_ => NoticeWidManager.DrawRoomDateCharacter()).ToHashSet();

        Assert.Equal([1, 2, 3], visited.Order());
    }

    [Fact]
    public void NobodyToDateGivesNoRoomDate()
    {
        ResponseCache.MetaGetData = new();
        Assert.Equal(0, NoticeWidManager.DrawRoomDateCharacter());
    }
}
