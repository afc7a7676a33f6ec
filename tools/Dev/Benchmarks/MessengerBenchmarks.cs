/*
 * Compares the cost of a scrolled frame in a long chat with one in a short chat. `Run` plays one
 * journey script three times: in a window off screen, without a window, and on screen. The verb
 * `MeasureChatScroll` finds the open chat, and `Scrolled` fills it and times its frames. Posts are
 * only added, so the smaller count has to be measured first.
 */
using MIRLAK.Chat.Room;

namespace Hexmoor.Dev;

/// <summary>The messenger: its opening from the icon, and a long chat scrolled against a short one.</summary>
internal static class MessengerBenchmarks
{
    private const int Frames = 120;

    [Benchmark("messenger", "The messenger's opening from its icon, and a chat of 500 messages scrolled against one of 20; by the wall clock in a real window.", InRealWindow = true)]
    public static void Run(Bench bench)
    {
        foreach (var inWindow in new[] { true, false })
        {
            bench.RunJourney(new JourneyOptions { InWindow = inWindow }, JourneyScript.Find("bench/_messenger"));
        }

        bench.RunJourney(new JourneyOptions { InWindow = true }, JourneyScript.Find("bench/_messenger"), onScreen: true);
    }

    [Verb("measure-chat-scroll FEW MANY TIMES [frames=N]", "In a window: fills the open chat with earlier messages, to FEW and then MANY, and times its frames as it scrolls; by the wall clock in a real window.")]
    public static void MeasureChatScroll(Journey journey, JourneyLine line)
    {
        var (few, many, most) = (line.Int(0), line.Int(1), line.Number(2));
        journey.WaitUntil(() => Talk() is { Items.Count: > 0 }, "an open chat", line.Patience);
        // The wait above comes first, so a run without a window still waits for the chat to open,
        // then leaves with nothing timed.
        if (journey.Game.Window == null || Talk() is not { } talk
            || talk.SceneObject.GetComponentsInChildren<ScrollView>(includeInactive: false).FirstOrDefault() is not { } scroll)
        {
            return;
        }

        if (Bench.IsOnScreen)
        {
            // These times are dropped: the next call resets the stored frames, so the printed
            // result covers the long chat alone.
            Scrolled(journey, talk, scroll, few, Frames);
            WallClock.Print($"a chat of {many}", Scrolled(journey, talk, scroll, many, WallClock.Frames(line, Frames)), more: $"; {talk.Items.Count} posts");
            return;
        }

        var (fewFrame, manyFrame) = (Median(journey, talk, scroll, few), Median(journey, talk, scroll, many));
        // With 0.4 ms for FEW, 0.5 ms for MANY and TIMES 1.5, the ratio is 1.25 and the limit 0.6
        // ms, so it passes. The negated test also counts a NaN as over.
        new Bench().Print($"a frame of a chat of {many} against one of {few} (median)", manyFrame.Cpu,
            $"{manyFrame.Cpu / fewFrame.Cpu:0.00} x, against {fewFrame.Cpu:0.000} ms; {talk.Items.Count} posts; {ScreenBenchmarks.Wall(manyFrame)}",
            !(manyFrame.Cpu <= most * fewFrame.Cpu), $"at most {most} x");
    }

    /// <summary>Earlier messages go in at the top, as a restored log puts them, until the chat holds that many; then it scrolls end to end.</summary>
    private static FrameTime Median(Journey journey, TalkViewController talk, ScrollView scroll, int count) =>
        FrameTimer.Percentile(Scrolled(journey, talk, scroll, count, Frames), 50);

    private static List<FrameTime> Scrolled(Journey journey, TalkViewController talk, ScrollView scroll, int count, int frames)
    {
        // Ids start from the present count, so a second fill carries on after the first: from 20
        // posts it begins at 100020.
        for (var id = 100_000 + talk.Items.Count; talk.Items.Count < count; id++)
        {
            var side = id % 3 == 0 ? TalkSide.Right : TalkSide.Left;
            if (talk.AddItem(side, id, side == TalkSide.Right ? 0 : 1, "", bRestore: true) is not { } item)
            {
                break;
            }

            var shown = item.SetMessage($"Line {id % 97} of the read-through, and a note on the second act.", bRestore: true);
            // Runs the message's routine to its end at once, so no step of it is left for the
            // timed frames.
            while (shown.MoveNext())
            {
            }
        }

        LayoutSystem.Flush();
        journey.Game.AwaitFrame();
        // The position climbs from 0 to 0.975 in steps of 0.025, then starts again, so 120 frames
        // make three sweeps.
        return WallClock.Time(journey, frames, i => scroll.VerticalNormalizedPosition = i % 40 / 40f);
    }

    private static TalkViewController? Talk() => EngineObject.FindObjectsOfType<TalkViewController>().FirstOrDefault(talk => talk.SceneObject.ActiveInHierarchy);
}
