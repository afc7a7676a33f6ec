/*
 * Checks the touch scene's message box: how a page appears letter by letter, and how taps, auto
 * mode and stops turn or hold its pages. RevealText is tried on plain strings; the other tests
 * make a box with Box and carry it forward frame by frame with Run. The callback given to Run
 * looks at the box before each step and may set isTapped, which the box asks for through IsTouch.
 */
using MIRLAK.SceneTouch.UI;
using UI;

namespace Hexmoor.Game.Tests.Touch;

public sealed class MessageBoxTests : EngineTest
{
    /// <summary>
    /// Opens a colour with zero alpha. Letters still to come stay in the text under it and keep
    /// their room, so the line does not shift as they appear.
    /// </summary>
    private const string Hidden = "<color=#00000000>";

    private bool isTapped;

    /// <summary>
    /// The count is of letters before the newest, so 0 shows one. Tags open at the cut are closed
    /// there, and the hidden part loses its style tags but keeps images, which take up room. A &lt;
    /// that opens no tag is a letter like any other. Once the count reaches the number of letters,
    /// the page comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>ab</color>c", 0, "<color=#ff0000>a</color>" + Hidden + "bc</color>")]
    [InlineData("<b><i>abc</i></b>", 0, "<b><i>a</i></b>" + Hidden + "bc</color>")]
    [InlineData("ab<img id=star>c<b>d</b>", 0, "a" + Hidden + "b<img id=star>cd</color>")]
    [InlineData("a<c", 1, "a<" + Hidden + "c</color>")]
    [InlineData("<b>ab</b>", 2, "<b>ab</b>")]
    [InlineData("<b></b>", 0, "<b></b>")]
    public void A_page_shows_one_letter_more_than_its_count_and_keeps_the_rest_in_place_unseen(string page, int count, string expected) =>
        Assert.Equal(expected, RevealText.CreateDrawMessage(page, count));

    /// <summary>
    /// The image tag counts as nothing, while the lone &lt; is a letter: a, &lt; and c make 3.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>ab</color>c", 3)]
    [InlineData("a<c", 3)]
    [InlineData("<img id=star>", 0)]
    public void Only_letters_outside_tags_are_counted(string page, int length) => Assert.Equal(length, RevealText.CalcMessageLength(page));

    [Fact]
    public void Letters_come_at_the_set_speed_from_the_first_frame_and_the_last_page_does_not_wait()
    {
        var box = Box(charsPerSecond: 10, "abcde");
        List<int> shown = [];
        // Readings fall every 0.045 s from 0: the third letter is seen at 0.135 s, the fourth at
        // 0.225 s, the fifth at 0.315 s. The ninth step reaches 0.405 s and ends the run, and the
        // last call of onFrame adds the tenth reading.
        var ran = Run(box, frames: 20, step: 0.045f, onFrame: () => shown.Add(Shown(box)));

        // Two letters in the first frame, then one more every tenth of a second; the page is whole at 0.4 s and the run ends with it.
        Assert.Equal([2, 2, 2, 3, 3, 4, 4, 5, 5, 5], shown);
        Assert.True(ran);
        Assert.False(box.IsMessaging);
        Assert.False(box.IsPlayMessage);
    }

    [Fact]
    public void A_tap_completes_the_page_once_and_only_a_later_tap_turns_it()
    {
        var box = Box(charsPerSecond: 1, "abcdef", "second");
        List<string> texts = [];
        var frame = 0;
        var ran = Run(box, frames: 8, step: 1 / 60f, onFrame: () =>
        {
            texts.Add(box.MessageLabel!.Text);
            frame++;
            // Set after the text is read, so the tap of call 2 first shows in texts[2]. In every
            // other call the finger is lifted again, which keeps one tap from counting twice. The
            // tap of call 5 brings the next page in texts[6].
            isTapped = frame is 2 or 5;
        });

        // The tap of the second frame completes the first page, and the page waits for the tap of the fifth.
        Assert.False(ran);
        Assert.StartsWith("ab" + Hidden, texts[1]);
        Assert.Equal(["abcdef", "abcdef", "abcdef", "abcdef"], texts[2..6]);
        Assert.StartsWith("se" + Hidden, texts[6]);
    }

    [Fact]
    public void Auto_mode_turns_the_page_after_its_wait_of_frame_time()
    {
        // At this speed a page of one letter is whole at once, so what is measured is the wait: 3
        // s at 0.1 s a frame are 30 frames.
        var box = Box(charsPerSecond: 1000, "a", "b");
        box.IsAutoNextMessage = true;
        box.WaitTimeToAutoNextMessage = 3;
        var turnedAt = -1;
        var frame = 0;

        Run(box, frames: 40, step: 0.1f, onFrame: () =>
        {
            frame++;
            if (turnedAt < 0 && box.MessageLabel!.Text.StartsWith('b'))
            {
                turnedAt = frame;
            }
        });

        // 3 s of frames are waited out after the first page; the turn costs one frame more before the next page is typed.
        Assert.InRange(turnedAt, 31, 33);
    }

    [Fact]
    public void A_message_runs_its_begin_action_the_queue_stays_and_an_empty_queue_only_exits()
    {
        var box = Box(charsPerSecond: 1000);
        var (entered, exited) = (0, 0);
        box.EnterProc = () => entered++;
        box.ExitProc = () => exited++;
        Assert.True(Run(box, frames: 1, step: 0.1f, onFrame: () => { }));
        Assert.Equal((0, 1), (entered, exited));

        // Read back below, the written \n has become a line break and the no-break spaces are
        // still there; only the label's text goes without those that begin its lines.
        box.DrawMessages = ["one\\ntwo", "\u00A0three\n\u00A0four"];
        var begun = 0;
        // The finger goes down in every other frame, so each wait meets a new tap. There is one
        // begin action for two messages, and the exit count of 2 includes the empty run above.
        Assert.True(Run(box, frames: 20, step: 0.1f, onFrame: () => isTapped = !isTapped, begin: [() => begun++]));
        Assert.Equal((1, 1, 2), (begun, entered, exited));
        Assert.Equal("three\nfour", box.MessageLabel!.Text);
        Assert.Equal(["one\ntwo", "\u00A0three\n\u00A0four"], box.DrawMessages);
    }

    // The birthday greeting's lines are stopped while a dialog, a film or another app is over them; one that went without starting
    // them again left them standing still for good.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_stop_lasts_as_long_as_the_flow_that_set_it(bool stopperEnds, bool stillStopped)
    {
        var box = Box(charsPerSecond: 1000, "a", "b");
        box.IsAutoNextMessage = true;
        box.WaitTimeToAutoNextMessage = 0.2f;
        var dialog = new SceneObject("Dialog").AddComponent<TouchMessageBoxUI>();
        dialog.StartRoutine(Stop(box));
        FrameLoop.Step(0.1f);

        if (stopperEnds)
        {
            // This ends the routine that set the stop without its ever clearing the flag, and the
            // box must then go on by itself.
            EngineObject.Destroy(dialog.SceneObject);
        }

        // Two pages of one letter with waits of 0.2 s need far fewer than 40 frames, so a run that
        // is not over has been held.
        Assert.Equal(!stillStopped, Run(box, frames: 40, step: 0.1f, onFrame: () => { }));
        Assert.Equal(stillStopped, box.IsStopDrawMessageCoroutine);
    }

    /// <summary>
    /// Sets the stop from within a running routine, as the box ties the stop to that flow, and then
    /// never ends of its own accord.
    /// </summary>
    private static IEnumerator Stop(TouchMessageBoxUI box)
    {
        box.IsStopDrawMessageCoroutine = true;
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Counts characters before the hidden part, or the whole text when nothing is hidden; it fits
    /// only pages without tags.
    /// </summary>
    private static int Shown(TouchMessageBoxUI box) => box.MessageLabel!.Text.Split(Hidden)[0].Length;

    private TouchMessageBoxUI Box(int charsPerSecond, params string[] messages)
    {
        var box = new SceneObject("Message").AddComponent<TouchMessageBoxUI>();
        box.messageLabel = new SceneObject("Label").AddComponent<EmojiText>();
        box.Initialize();
        box.IsTouch = () => isTapped;
        box.charsPerSecond = charsPerSecond;
        box.DrawMessages = messages;
        return box;
    }

    /// <summary>
    /// Returns whether the messages ended within the given frames. onFrame comes before each step
    /// and once more after the last one, so it also sees the state in which the run ended.
    /// </summary>
    private static bool Run(TouchMessageBoxUI box, int frames, float step, Action onFrame, List<Action?>? begin = null)
    {
        var done = false;
        box.StartRoutine(Until(box.DrawMessageProc(false, begin, bDrawEndMark: true, bDrawLastEndMark: false), () => done = true));
        for (var frame = 0; frame < frames && !done; frame++)
        {
            onFrame();
            FrameLoop.Step(step);
        }

        onFrame();
        return done;
    }

    /// <summary>
    /// finished is reached only when the inner routine has run to its end, which is how Run tells
    /// an ended box from one still waiting.
    /// </summary>
    private static IEnumerator Until(IEnumerator routine, Action finished)
    {
        yield return routine;
        finished();
    }
}
