/*
 * Checks the phone's event icons: their countdown text, their badge counts and the addresses a
 * link icon may open, and also the draw of a character for a room date. The constructor writes a
 * small table of texts to the data folder and loads it, so the expected strings come from there
 * and not from the built-in resources. Each test then fills the static managers and caches it
 * needs before it asks an icon or a static method for its answer. Because that state is shared by
 * the whole process, Dispose unloads the texts, restores the resource folder and resets the
 * managers.
 */
using System.Globalization;
using Hexmoor.Game.Tests.Birthdays;
using MIRLAK;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace Hexmoor.Game.Tests.Phone;

public sealed class EventIconTests : EngineTest
{
    /// <summary>
    /// A field initialiser runs before the constructor's body, so this holds the folder in use
    /// before UseFolder replaces it; Dispose hands it back.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;

    static EventIconTests()
    {
        Templates.Add("""
            <Template path="Test/EventIcon" view="EventMenuUI">
              <Node name="Badge_Num" view="BadgeNumIcon">
                <Image name="Back" field="badgeNumBGImage" size="32"/>
                <Node name="Texts" field="rootLayoutTexts"><Label name="Count" field="badgeNumLabel"/><Label name="Plus" field="badgeNumPlusLabel"/></Node>
              </Node>
            </Template>
            """);
        Templates.Add("""
            <Template path="Test/CountingEventIcon" view="EventMenuUI">
              <Label name="Text_Event_Limit"/>
            </Template>
            """);
    }

    public EventIconTests()
    {
        // Keys and texts pair up by position: the first key takes "{0} days", the seventh takes
        // "reruns". A key added in the middle needs its text at the same place in the data array.
        // The file must be written before LoadFromResources reads it.
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["HOME_APP_EVENT_LEFTTIME_DAYS", "HOME_APP_EVENT_LEFTTIME_TIMES", "HOME_APP_EVENT_LEFTTIME_END", "HOME_APP_EVENT_RERUN",
                      "ANNIVERSARY_DATETIME_COMPLETE", "ANNIVERSARY_DATETIME_SOLDOUT", "HOME_APP_RERAREVERUV"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["{0} days", "{0}:{1:00}:{2:00}", "ended", "rerun", "done", "sold out", "reruns"]}]}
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
        ItemDataManager.Reset();
        ResponseCache.EventGetRevivalList = null;
        EventDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Days are used from two days up and drop the rest, so 6 days 13 hours reads "6 days". Below
    /// that the hours are totalled across days: 1 day 23:59:30 is 24 + 23 hours, "47:59:30". Zero
    /// and negative spans both read "ended".
    /// </summary>
    [Theory]
    [InlineData("2.00:00:00", "2 days")]
    [InlineData("6.13:00:00", "6 days")]
    [InlineData("1.23:59:30", "47:59:30")]
    [InlineData("00:00:01", "0:00:01")]
    [InlineData("00:00:00", "ended")]
    [InlineData("-1.00:00:00", "ended")]
    public void TheTimeLeftCountsDaysFromTwoThenHoursThenEnds(string remaining, string expected) =>
        Assert.Equal(expected, EventMenuUI.TimeLeftText(TimeSpan.Parse(remaining, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void AnEventsIconCountsDownEachSecondAndPutsItsTimeBackOverAnyOtherText()
    {
        // The clock is set before the end time is worked out, so the event ends exactly four
        // seconds after a known moment.
        Clock.Drive(new DateTimeOffset(2026, 6, 10, 3, 0, 0, TimeSpan.Zero));
        var end = GameTimer.Now.AddSeconds(4);
        EventIconManager.Set(new EventIcon { list = [new() { id = 1, type = (int)EventIconType.EventTop }] });
        // The event started a day ago, so it is already running; both dates are written in the
        // server's format with the invariant culture, whatever the machine's own culture is.
        EventDataManager.Set(new ReleaseEvent
        {
            list = [new() { id = 1, start = GameTimer.Now.AddDays(-1).ToString(StringExtension.ServerDateFormat, CultureInfo.InvariantCulture),
                end = end.ToString(StringExtension.ServerDateFormat, CultureInfo.InvariantCulture) }],
        });
        var icon = Templates.Instantiate<EventMenuUI>("Test/CountingEventIcon");
        icon.FindAllComponents();
        icon.SetEvent(1, fromAnniversary: false);
        var time = icon.SceneObject.Transform.Find("Text_Event_Limit")!.GetComponent<Label>()!;
        var shown = new List<string>();
        // Six seconds of frames run past the four-second end, so "ended" is reached too. The first
        // text is read after one step, when slightly less than four seconds remain; fractions are
        // cut off, so the list starts at "0:00:03" and still shows "0:00:00" during the last
        // second.
        for (var frame = 0; frame < 6 * Time.TargetFrameRate; frame++)
        {
            FrameLoop.Step();
            // Three quarters into the first second no new whole second is due. The countdown must
            // still put "0:00:03" back on the next frame, which proves that it compares with the
            // label's present text and does not wait for the number to change.
            if (frame == Time.TargetFrameRate * 3 / 4)
            {
                time.Text = "sold out";
                FrameLoop.Step();
                Assert.Equal("0:00:03", time.Text);
            }

            // Only changes are kept, so the many frames that show the same second collapse into
            // one entry and the final list gives the order of the texts.
            if (shown.LastOrDefault() != time.Text)
            {
                shown.Add(time.Text);
            }
        }

        Assert.Equal(["0:00:03", "0:00:02", "0:00:01", "0:00:00", "ended"], shown);
    }

    /// <summary>
    /// Only absolute http and https addresses may reach the browser. Local files, drive and root
    /// paths, other schemes, a bare word and an empty string are turned down with false. The
    /// address with a space is still opened, but must be escaped before it is handed over.
    /// </summary>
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
        // This stands in for the system browser: it records the address and answers true, so
        // nothing is really opened. It is a static hook, so the finally block clears it even when
        // the assertion fails.
        Application.Browser = (url, answered) =>
        {
            handed.Add(url);
            answered(true);
        };
        try
        {
            Assert.Equal(opens, WebAddress.Open(address));
        }
        finally
        {
            Application.Browser = null;
        }

        // The count is checked first because the two checks after it pass on an empty list as
        // well.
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
        // With 800 points the rewards at 500 and 800 both count, so a need that is met exactly is
        // enough. That gives 2 for icon 1, and 2 for group icon 2, which has icon 1 as its member.
        // Id 99 is not stored and gives 0, as the link and the popup do.
        OpenParty.Set(new CelebrateBirthday.List
        {
            id = 1,
            celebrate_point = 800,
            reward = [new() { id = 1, need_point = 0, is_get = 1 }, new() { id = 2, need_point = 500 }, new() { id = 3, need_point = 800 }, new() { id = 4, need_point = 2000 }],
        });

        // A reward already taken and one still out of reach do not count; a group counts its members' whether or not a list shows them.
        Assert.Equal([2, 2, 0, 0, 0], new[] { 1, 2, 3, 4, 99 }.Select(EventMenuUI.GetBadgeCount));
    }

    /// <summary>
    /// Both cases run on the same data: two birthday rewards within reach and one rerun that has
    /// begun. The ordinary icon shows the number 2, the rerun icon only "!".
    /// </summary>
    [Theory]
    [InlineData(1, "2")]
    [InlineData(EventIconManager.RerareVeruvEventId, "!")]
    public void AnIconOfTheRerunsOnlyMarksThatOneHasBegunWhereOthersCount(int eventId, string shown)
    {
        EventIconManager.Set(new EventIcon
        {
            list =
            [
                new() { id = 1, type = (int)EventIconType.CelebrateBirthday },
                new() { id = EventIconManager.RerareVeruvEventId, type = (int)EventIconManager.ExtendEventIconType.RerareVeruv },
            ],
        });
        OpenParty.Set(new CelebrateBirthday.List { id = 1, celebrate_point = 800, reward = [new() { id = 1, need_point = 500 }, new() { id = 2, need_point = 800 }] });
        ResponseCache.EventGetRevivalList = new();
        // An hour in the past makes this rerun one that has already begun.
        ResponseCache.EventGetRevivalList.revival_event.list = [new() { event_id = 7, RevivalDatetime = GameTimer.Now.AddHours(-1) }];
        var icon = Templates.Instantiate<EventMenuUI>("Test/EventIcon");
        icon.FindAllComponents();
        icon.SetEvent(eventId, fromAnniversary: false);
        icon.Initialize();

        // The label is read only after this call, which brings the badge up to date from the data
        // set above.
        icon.UpdatePlayableInfo();

        Assert.Equal(shown, icon.SceneObject.Transform.Find("Badge_Num/Texts/Count")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void ARandomRoomDateCanVisitEveryoneWhoCanDate()
    {
        ResponseCache.MetaGetData = new();
        // Characters 1, 2 and 3 have type 1 or 2 and are also in the player's list below.
        // Character 4 is in that list but has type 3, and character 5 has type 1 but is not in the
        // list, so neither may be drawn.
        ResponseCache.MetaGetData.master_character.list =
            [new() { character_id = 1, type = 1 }, new() { character_id = 2, type = 2 }, new() { character_id = 3, type = 1 }, new() { character_id = 4, type = 3 }, new() { character_id = 5, type = 1 }];
        CharacterManager.Set(new Character { list = [new() { id = 1 }, new() { id = 2 }, new() { id = 3 }, new() { id = 4 }] });
        // The seed makes the run repeatable, and 200 draws give each of the three candidates ample
        // chance to appear, so the set shows who can be drawn as well as who cannot.
        Randomness.Seed(7);

        var visited = Enumerable.Range(0, 200).Select(_ => RoomDate.RoomDateMain.DrawRoomDateCharacter()).ToHashSet();

        Assert.Equal([1, 2, 3], visited.Order());
    }

    /// <summary>
    /// With no characters loaded the draw returns 0, which callers must read as nobody and not as a
    /// character's id.
    /// </summary>
    [Fact]
    public void NobodyToDateGivesNoRoomDate()
    {
        ResponseCache.MetaGetData = new();
        Assert.Equal(0, RoomDate.RoomDateMain.DrawRoomDateCharacter());
    }
}
