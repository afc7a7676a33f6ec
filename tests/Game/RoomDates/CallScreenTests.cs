/*
 * Exercises the call screen's parts on real or cut-down templates: the footer's opening state,
 * forced stamp choices, join notices and the memory box. The static constructor registers the Test
 * templates that the stamp and notice tests instantiate, and each test gets a new coroutine host.
 * Picks and clip starts are collected in lists and compared in order, so both a missing and an
 * extra event fail. The memory tests go through the static ResponseCache, which Dispose clears.
 */
using MIRLAK.Network;
using RoomDate;
using RoomDate.Commands;
using Label = Hexmoor.Engine.Label;
using RoomDate.Select;
using DateRecord = MIRLAK.Network.Response.RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>The call's screen: one stamp pick a choice, notices one after another, and the memory a played call leaves seen.</summary>
public sealed class CallScreenTests : EngineTest
{
    /// <summary>
    /// Runs once, before the first test of the class, so the templates are not added again for each
    /// test. The clip names must match those the notice plays and the test below asks for.
    /// </summary>
    static CallScreenTests() => Templates.Add("""
        <Library>
          <Template path="Test/Stamps" view="RoomDate.RoomDateVideoStampSelectUI" active="false">
            <Node name="Free" field="free"><Node field="freeStampRoot"><Node field="freeStampPrefab" view="RoomDate.RoomDateVideoStampSelectBarUI"><Shape field="btn" with="PushButton"/></Node></Node></Node>
            <Node name="Force" field="force"><Node name="List" field="forceStampRoot"><Node field="forceStampPrefab" view="RoomDate.RoomDateVideoStampSelectBarUI"><Shape field="btn" with="PushButton"/></Node></Node></Node>
            <Node field="rect"/>
          </Template>
          <Template path="Test/Notice" view="RoomDate.RoomDateVideoNoticeUI" own="anim" active="false">
            <Label field="text"/>
            <Clip name="VideoNotice_In" length="0.25" alpha="0 1"/>
            <Clip name="VideoNotice_Out" length="0.2" alpha="1 0"/>
          </Template>
        </Library>
        """);

    public CallScreenTests() => new SceneObject("Host").AddComponent<RoomDateCoroutineManager>();

    /// <summary>
    /// The cache is static and would otherwise carry this test's memory box into the next one.
    /// </summary>
    public override void Dispose()
    {
        ResponseCache.CharacterGetRoomDate = null;
        base.Dispose();
    }

    /// <summary>A call opens with the footer and the user window already away: they never show and fade as it starts.</summary>
    [Fact]
    public void TheFooterAndTheUserWindowStartHiddenWithoutFadingOut()
    {
        var screen = Templates.Instantiate<RoomDateVideoUIController>("RoomDate/Video/CallUI");
        var find = screen.SceneObject.Transform;
        var faded = new[] { "Footer/Stamps", "Footer/Own/User" }.Select(path => find.Find(path)!.GetComponent<CanvasGroup>()!).ToArray();

        screen.Init(false, false);
        // Keeps the highest alpha of both groups over half a second; a look at the last frame
        // alone would miss a group that shows first and then fades to zero.
        var brightest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            FrameLoop.Step(1 / 60f);
            brightest = Math.Max(brightest, faded.Max(group => group.Alpha));
        }

        Assert.Equal(0, brightest);
    }

    /// <summary>A stamp's picture is named as the script writes it: doubled braces stand for one, and a single brace is taken as it is.</summary>
    [Theory]
    [InlineData("sns_stamp_042", "sns_stamp_042")]
    [InlineData("stamp_{{night}}", "stamp_{night}")]
    [InlineData("stamp_{night", "stamp_{night")]
    [InlineData("stamp_}", "stamp_}")]
    public void AForcedStampIsNamedAsTheScriptWritesIt(string written, string named)
    {
        var panel = Templates.Instantiate<RoomDateVideoStampSelectUI>("Test/Stamps");
        panel.OpenForce();
        // Adding the stamp is part of the check: it has to get through a lone brace without
        // throwing, which plain string formatting would not.
        panel.AddForceStamp(new RoomDate.Select.Data(new Stamp(written), new Manager(new PlaySetting()), []), _ => { });

        Assert.Equal(named, RoomDateVideoStampSelectBarUI.Unescaped(written));
    }

    [Fact]
    public void AStampChoiceTakesOnePickHoweverOftenItsStampsAreTapped()
    {
        var panel = Templates.Instantiate<RoomDateVideoStampSelectUI>("Test/Stamps");
        var picks = new List<string>();
        panel.OpenForce();
        foreach (var stamp in new[] { "sns_stamp_042", "sns_stamp_040" })
        {
            panel.AddForceStamp(new RoomDate.Select.Data(new Stamp(stamp), new Manager(new PlaySetting()), []), data => picks.Add(data.cmd.GeneralImageId));
        }

        // Only bars that are on show are taken, in the order they were added, so the first tap
        // belongs to sns_stamp_042.
        var bars = panel.GetComponentsInChildren<RoomDateVideoStampSelectBarUI>().Where(bar => bar.SceneObject.ActiveSelf).ToArray();
        // Taps every bar twice, four taps in all; only the first may reach the callback.
        foreach (var bar in bars.Concat(bars))
        {
            bar.GetComponentInChildren<PushButton>()!.Clicked.Invoke();
        }

        Assert.Equal(["sns_stamp_042"], picks);
        // Opening the panel again allows one more pick, and the bars from before still answer to
        // it.
        panel.OpenForce();
        bars[1].GetComponentInChildren<PushButton>()!.Clicked.Invoke();
        Assert.Equal(["sns_stamp_042", "sns_stamp_040"], picks);
    }

    /// <summary>
    /// The second join arrives while the first notice is running, so the opening clip starts twice
    /// and the closing clip only once, after the second.
    /// </summary>
    [Fact]
    public void ASecondJoinTakesOverTheNoticeWithoutTheClosingClip()
    {
        var notice = Templates.Instantiate<RoomDateVideoNoticeUI>("Test/Notice");
        var host = RoomDateCoroutineManager.Instance!;
        var player = notice.GetComponent<ClipPlayer>()!;
        var starts = new List<string>();
        var (lastIn, wasIn, wasOut) = (0f, false, false);
        host.StartRoutine(notice.InNotice("C1", "Rowan"));
        host.StartRoutine(notice.InNotice("C2", "Mei"));
        for (var frame = 0; frame < 300; frame++)
        {
            FrameLoop.Step();
            var (isIn, isOut) = (player.IsPlayingClip("VideoNotice_In"), player.IsPlayingClip("VideoNotice_Out"));
            var inTime = player["VideoNotice_In"]!.NormalizedTime;
            // A restarted clip is playing both before and after, so the flag alone would miss it;
            // a normalized time that drops, say from 0.4 to 0, gives the second start away.
            if (isIn && (!wasIn || inTime < lastIn))
            {
                starts.Add("in");
            }

            if (isOut && !wasOut)
            {
                starts.Add("out");
            }

            (lastIn, wasIn, wasOut) = (inTime, isIn, isOut);
        }

        Assert.Equal(["in", "in", "out"], starts);
        Assert.False(notice.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The box starts with two entries, one of them cleared. Id 0 changes nothing, 7 clears the
    /// entry that is there, and 9 is not in the box, so it is added as a third entry already
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(7, 2, 2)]
    [InlineData(9, 2, 3)]
    public void APlayedCallLeavesItsMemorySeen(int roomDateId, int clearedAfter, int entriesAfter)
    {
        ResponseCache.CharacterGetRoomDate = new()
        {
            room_date = new DateRecord { memory_box = [new() { room_date_id = 5, is_clear = 1 }, new() { room_date_id = 7, is_clear = 0 }] },
        };

        RoomDateVideoMain.MarkSeen(roomDateId);

        var box = ResponseCache.CharacterGetRoomDate.room_date.memory_box!;
        Assert.Equal((clearedAfter, entriesAfter), (box.Count(entry => entry.is_clear == 1), box.Length));
        // For ids 0 and 7 the filter is empty and the check passes by itself; only the row with 9
        // tests the new entry's number.
        Assert.All(box.Where(entry => entry.room_date_id == 9), entry => Assert.Equal(3, entry.get_no));
    }

    /// <summary>A stamp option as the script's choice command gives it.</summary>
    private sealed class Stamp(string image) : ISelect
    {
        public int CommandId => 1;

        public string Label => image;

        public string Text => "";

        public string CheckPoint => image;

        /// <summary>
        /// The pick callback reads this back, which is how the test tells which stamp was chosen.
        /// </summary>
        public string GeneralImageId => image;

        public int Time => 0;

        public TimeSelectBehaviour Behaviour => TimeSelectBehaviour.Invalid;
    }
}
