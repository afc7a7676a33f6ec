/*
 * Exercises RoomDateUIController and the parts around it, with screens built from small templates.
 * Server data comes from ResponseCache, which tests fill before they create or refresh a screen
 * and which Dispose clears. Part finds a node by its template name so that its active state can be
 * checked. Tests that need time step the frame loop themselves, and the back key test posts real
 * key events.
 */
using MIRLAK.Network;
using RoomDate;
using DateRecord = MIRLAK.Network.Response.RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>The room's screen: its memory badge, its modes with a hidden screen, skip during a replay, the point counter and its title cards.</summary>
public sealed class InDateScreenTests : EngineTest
{
    /// <summary>
    /// In the badge test's master list, Daily is marked as daily and Situation is not, while
    /// Unlisted has no entry at all.
    /// </summary>
    private const int Daily = 1;
    private const int Situation = 2;
    private const int Unlisted = 3;

    /// <summary>
    /// The order of nodes in Test/RoomWithPresents matters: the title card test expects Room,
    /// Present and Header as siblings in that order, with the card put in between.
    /// </summary>
    static InDateScreenTests() => Templates.Add("""
        <Library>
          <Template path="Test/RoomScreen" view="RoomDate.RoomDateUIController">
            <Shape name="Skip" field="skipBtn" with="PushButton" size="40"/>
            <Node name="Badge" field="memoryBoxNotice" active="false"/>
            <Node name="Menu" field="uiMenu"/>
            <Node name="UiOn" field="uiOn" active="false"/>
            <Node name="Header" field="headerUI header" view="RoomDate.RoomDateHeaderViewController"/>
          </Template>
          <Template path="Test/Karma" view="RoomDate.HeaderKarma"><Label field="textNumHave"/></Template>
          <Template path="Test/TitleCard" view="MIRLAK.Adv.TitleView" with="CanvasGroup" own="canvasGroup"/>
          <Template path="Test/RoomWithPresents" view="RoomDate.RoomDateUIController" with="Canvas" own="canvas" titleViewPrefab="Test/TitleCard">
            <Node name="Room" field="roomUI"/>
            <Node name="Present" field="presentUI" view="RoomDate.Present.RoomDatePresentUI" active="false"/>
            <Node name="Header" field="headerUI header" view="RoomDate.RoomDateHeaderViewController"/>
          </Template>
        </Library>
        """);

    /// <summary>
    /// Both caches are static, so data left in them would reach the next test.
    /// </summary>
    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ResponseCache.CharacterGetRoomDate = null;
        base.Dispose();
    }

    /// <summary>
    /// The badge starts inactive, so a true case proves that it was switched on. It needs an entry
    /// with is_clear 0 whose date is in the master list and is not a daily; an id missing from the
    /// list must not light it.
    /// </summary>
    [Theory]
    [InlineData(Situation, 0, true)]
    [InlineData(Situation, 1, false)]
    [InlineData(Daily, 0, false)]
    [InlineData(Unlisted, 0, false)]
    public void TheMemoryBadgeWaitsOnlyForAnUnseenDateThatIsNoDaily(int roomDateId, int isClear, bool shown)
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_room_date.list = [new() { room_date_id = Daily, is_daily = 1 }, new() { room_date_id = Situation }];
        ResponseCache.CharacterGetRoomDate = new() { room_date = new DateRecord { memory_box = [new() { room_date_id = roomDateId, is_clear = isClear }] } };
        var screen = Templates.Instantiate<RoomDateUIController>("Test/RoomScreen");

        screen.MemoryNoticeActiveSet();

        Assert.Equal(shown, screen.GetComponentsInChildren<Transform>(includeInactive: true).Single(part => part.Name == "Badge").SceneObject.ActiveSelf);
    }

    [Fact]
    public void AHiddenScreenKeepsItsHeaderHiddenWhenASpecialDateEnds()
    {
        var screen = Templates.Instantiate<RoomDateUIController>("Test/RoomScreen");
        var header = Part(screen, "Header");
        // The order is the point here: the special date begins, the screen is hidden, and then the
        // date ends. Ending it must not bring the header back by itself; Show does that.
        screen.SetAccident(true);
        screen.Hide();

        screen.SetAccident(false);
        Assert.False(header.ActiveSelf);

        screen.Show();
        Assert.True(header.ActiveSelf);
    }

    [Fact]
    public void SkipDuringAReplayGoesBackAsTheBackButtonDoes()
    {
        var screen = Templates.Instantiate<RoomDateUIController>("Test/RoomScreen");
        var (skipped, back) = (false, 0);
        screen.backAct = () => back++;
        screen.SetSkip(() => skipped = true);
        screen.SetMemoryUi(true);
        var skip = Part(screen, "Skip").GetComponent<PushButton>()!;

        // The first click during a replay counts as Back and ends the replay. The second finds no
        // replay and reaches the skip handler, hence one back, skipped true and isMemoryPlay
        // false.
        skip.Clicked.Invoke();
        skip.Clicked.Invoke();

        Assert.Equal((1, true, false), (back, skipped, screen.isMemoryPlay));
    }

    /// <summary>
    /// The count is held between 0 and 99,999,999 and written with thousands separators, so
    /// 123456789 shows the upper limit and -5 shows 0.
    /// </summary>
    [Theory]
    [InlineData(123456789, "99,999,999")]
    [InlineData(-5, "0")]
    [InlineData(1240, "1,240")]
    public void ThePointCounterShowsAtMostEightDigits(int count, string shown)
    {
        var karma = Templates.Instantiate<HeaderKarma>("Test/Karma");

        karma.SetHaveNum(count);

        Assert.Equal(shown, karma.GetComponentInChildren<Label>()!.Text);
    }

    [Theory]
    [InlineData(1000, 1050)]
    [InlineData(1000, 700)]
    public void ThePointCounterCountsFromTheShownCountToTheNewOne(int before, int after)
    {
        const int Heart = 19001;
        ResponseCache.MetaGetData = new();
        // The item has to be known as Karma, and its count stored, before the counter is created;
        // the first frame then shows 1,000 with no counting.
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Heart, item_type = (int)ItemType.Karma }];
        MIRLAK.Data.ItemDataManager.Reset();
        MIRLAK.Data.ItemDataManager.Set(new() { list = [new() { id = Heart, free_count = before }] });
        var karma = Templates.Instantiate<HeaderKarma>("Test/Karma");
        var label = karma.GetComponentInChildren<Label>()!;
        FrameLoop.Step(1 / 60f);
        Assert.Equal($"{before:#,0}", label.Text);

        // A changed count starts the counting, upwards in one case and downwards in the other. The
        // 180 frames of 1/60 second allow three seconds for it, and the label is parsed back to a
        // number after each frame.
        MIRLAK.Data.ItemDataManager.Set(new() { list = [new() { id = Heart, free_count = after }] });
        var shown = new List<int>();
        for (var frame = 0; frame < 180; frame++)
        {
            FrameLoop.Step(1 / 60f);
            shown.Add(int.Parse(label.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture));
        }

        // Every step lies between the two counts, and the count ends on the new one.
        Assert.All(shown, value => Assert.InRange(value, Math.Min(before, after), Math.Max(before, after)));
        Assert.Equal(after, shown[^1]);
        MIRLAK.Data.ItemDataManager.Reset();
    }

    [Fact]
    public void ATitleCardThatADailyBringsInLiesUnderThePresentWindow()
    {
        var screen = Templates.Instantiate<RoomDateUIController>("Test/RoomWithPresents");

        // One MoveNext runs the routine up to its first yield, by which time the card must already
        // be in place. The expected list takes the card's own name, so the test depends on its
        // position and not on what it is called.
        screen.TitleViewOn("Notes in the Wings").MoveNext();

        var card = screen.GetComponentInChildren<MIRLAK.Adv.TitleView>()!.Transform;
        Assert.Equal(["Room", card.Name, "Present", "Header"], screen.Transform.Children.Select(part => part.Name));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(60)]
    [InlineData(97)]
    public void ATitleCardGoesWithItsCommandWhenAPresentOrASkipStopsIt(int frames)
    {
        var screen = Templates.Instantiate<RoomDateUIController>("Test/RoomWithPresents");
        var host = new SceneObject("Host").AddComponent<RoomDateCoroutineManager>();
        var command = new RoomDate.Commands.ShowTitle { text = "Notes in the Wings" };
        command.Init(new Main { PlaySetting = new PlaySetting(), uiController = screen });
        var running = host.StartRoutine(command.Exec());
        for (var frame = 0; frame < frames; frame++)
        {
            FrameLoop.Step();
        }

        // Proves that the card exists at this moment. Without it, the null check after the stop
        // would also pass if no card had ever been made.
        Assert.NotNull(screen.GetComponentInChildren<MIRLAK.Adv.TitleView>());

        // As the play loop does when a present or the skip button asks it to stop: fading in, shown, or fading out.
        host.StopRoutine(running);
        // The card has one frame to disappear after its command is stopped.
        FrameLoop.Step();

        Assert.Null(screen.GetComponentInChildren<MIRLAK.Adv.TitleView>());
    }

    /// <summary>One press of the back key with the present panel open closes the panel and leaves the room as it was; the next leaves it.</summary>
    [Fact]
    public void TheBackKeyClosesThePresentPanelBeforeItLeavesTheRoom()
    {
        // Init comes before the room's own back action is set, and the panel opens last, so its
        // way of closing must take the first press. After that press left is still 0 and Room is
        // active; the second press makes left 1.
        ResponseCache.MetaGetData = new();
        MIRLAK.BackButtonManager.Init();
        var left = 0;
        MIRLAK.BackButtonManager.SetBackAction(() => left++);
        var screen = Templates.Instantiate<RoomDateUIController>("Test/RoomWithPresents");
        screen.OpenPresentUI();
        Frames(2);
        Assert.True(Part(screen, "Present").ActiveSelf);

        PressBack();
        Frames(30);
        Assert.Equal((false, true, 0), (Part(screen, "Present").ActiveSelf, Part(screen, "Room").ActiveSelf, left));

        PressBack();
        Assert.Equal(1, left);
    }

    /// <summary>
    /// Key down and key up fall in separate frames, so a second call counts as a new press.
    /// </summary>
    private static void PressBack()
    {
        Input.Post(InputEvent.KeyDown(Input.BackKey));
        FrameLoop.Step();
        Input.Post(InputEvent.KeyUp(Input.BackKey));
        FrameLoop.Step();
    }

    private static void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            FrameLoop.Step();
        }
    }

    /// <summary>
    /// Hidden parts must be found too, as tests ask for the header or the present panel while it is
    /// inactive.
    /// </summary>
    private static SceneObject Part(RoomDateUIController screen, string name) =>
        screen.GetComponentsInChildren<Transform>(includeInactive: true).Single(part => part.Name == name).SceneObject;
}
