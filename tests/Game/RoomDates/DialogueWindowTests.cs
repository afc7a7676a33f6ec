/*
 * Checks how RoomDateSerifUI shows text and how Message cuts a spoken line into pages for it.
 * Window makes and initialises a window from one of two templates. Tests either draw on that
 * window directly or let Message.PlayMessage do so, with callbacks that record the pages. Run
 * steps frames until a routine ends, on the manager that the constructor creates.
 */
using RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>The date's dialogue window and the line display that pages into it.</summary>
public sealed class DialogueWindowTests : EngineTest
{
    /// <summary>
    /// The first template has clips for opening and closing and a message font size of 32, on which
    /// the size tag test relies. The second has a speech and a narration frame instead, with the
    /// narration frame hidden at first.
    /// </summary>
    static DialogueWindowTests()
    {
        Templates.Add("""
        <Template path="Test/Serif" view="RoomDate.RoomDateSerifUI" own="anim" size="600,120">
          <Label field="messageText" fontSize="32" size="560,110"/>
          <Label field="nameText" size="200,30"/>
          <Clip name="Serif_Win_In" length="0.2" alpha="0 1"/>
          <Clip name="Serif_Win_Out" length="0.2" alpha="1 0"/>
        </Template>
        """);
        Templates.Add("""
        <Template path="Test/SerifFramed" view="RoomDate.RoomDateSerifUI" size="600,120">
          <Node name="speechFrame" field="speechFrame"/>
          <Node name="narrationFrame" field="narrationFrame" active="false"/>
          <Label field="messageText" fontSize="32" size="560,110" color="#14122B"/>
          <Node size="200,30"><Label field="nameText" size="200,30"/></Node>
        </Template>
        """);
    }

    public DialogueWindowTests() => new SceneObject("Host").AddComponent<RoomDateCoroutineManager>();

    [Theory]
    [InlineData(false, "a\\nb", "a\nb")]
    [InlineData(true, "Fresh an hour ago.", "<b><color=#7A3E78>Rowan</color></b>: Fresh an hour ago.")]
    public void APageBreaksAtItsWrittenBreaksAndACallNamesItsSpeaker(bool isCall, string page, string shown)
    {
        // Localised text is static state, so the finally block unloads it even when the assertion
        // fails. The first case holds a backslash and an n as two characters, which must turn into
        // one real line break.
        MIRLAK.Localize.LocalizeManager.LoadFromResources();
        try
        {
            var window = Window();
            window.isTextAddName = isCall;
            window.DrawName = "Rowan";

            Run(window.DrawMessageCo(page));

            Assert.Equal(shown, window.MessageLabel!.Text);
        }
        finally
        {
            MIRLAK.Localize.LocalizeManager.Unload();
        }
    }

    [Fact]
    public void AnEmptyPageClosesTheWindowAndAnOpenWindowKeepsItsText()
    {
        var window = Window();
        window.DrawMessage("first");
        window.DrawMessage("second");
        Step(2);
        // Activating a window that is already open must not clear it, so "second" stays. The empty
        // message then has to hide the window at once, as no frame is stepped before the check.
        Run(window.SetActive(true));
        Assert.Equal(("second", true), (window.MessageLabel!.Text, window.SceneObject.ActiveSelf));

        window.DrawMessage("");

        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SizeTagsFollowTheWindowsFontSize()
    {
        // The Message is made for its effect alone: ReplaceSizeTag is static and takes its base
        // size from the window given to the constructor. Font size 32 gives 38 and 25, which fits
        // 38.4 and 25.6 cut down to whole numbers.
        _ = new Message(null, Window());

        Assert.Equal("<size=38>A</size><size=25>b</size>", Message.ReplaceSizeTag("<big>A</big><small>b</small>"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongLineIsPagedInARoomAndWholeInACall(bool isVideo)
    {
        var window = Window();
        // Six sentences are too long for one page in a room, and the newline at the end must not
        // survive into a page. In a call the whole line is one page without written breaks, so the
        // limit of three lines holds there too.
        var line = string.Join(' ', Enumerable.Repeat("The lamps on the landing are out again, and nobody owns up to it.", 6)) + "\n";
        var pages = new List<string>();
        var message = new Message(null, window) { isVideo = isVideo };

        Run(message.PlayMessage("Rowan", line, _ => { }, () => pages.Add(window.MessageLabel!.Text), false, false, false, true));

        Assert.Equal(isVideo, pages.Count == 1);
        Assert.DoesNotContain(pages, page => page.EndsWith('\n'));
        Assert.All(pages, page => Assert.True(page.Split('\n').Length <= 3, page));
    }

    [Fact]
    public void ASkipStopsALineBeforeItsNextPage()
    {
        var window = Window();
        var menu = new SceneObject("Menu").AddComponent<MenuManager>();
        var main = new Main { PlaySetting = new PlaySetting { menuManager = menu } };
        var message = new Message(main, window);
        var pages = 0;
        var line = string.Join(' ', Enumerable.Repeat("The lamps on the landing are out again, and nobody owns up to it.", 6));

        // The callback runs as a page is shown and raises IsSkip on the first one, since ++pages
        // == 1 is true only then. Message reads the flag through main's menu, which is why this
        // test passes a Main where others pass null. A second page would make the count 2.
        Run(message.PlayMessage("Rowan", line, _ => menu.IsSkip = ++pages == 1, null, false, false, false, true));

        Assert.Equal(1, pages);
    }

    [Fact]
    public void ALineWithoutASpeakerIsNarration()
    {
        var window = Window("Test/SerifFramed");
        var message = new Message(null, window);
        // The colour is read before any line plays, because narration turns the text white.
        // Playing a spoken line afterwards in the same window shows that colour and frames are
        // both put back.
        var spokenColor = window.MessageLabel!.Color;

        Run(message.PlayMessage("", "When the smoke clears, one very black pie remains.", null, null, false, false, false, true));

        Assert.Equal((true, Color.White), (window.IsNarration, window.MessageLabel.Color));
        Assert.Equal((true, false), (Frame(window, "narrationFrame"), Frame(window, "speechFrame")));

        Run(message.PlayMessage("Rowan", "Let's go and apologise together.", null, null, false, false, false, true));

        Assert.Equal((false, spokenColor), (window.IsNarration, window.MessageLabel.Color));
        Assert.Equal((false, true), (Frame(window, "narrationFrame"), Frame(window, "speechFrame")));
    }

    /// <summary>
    /// One of the two frames is inactive at any check, so inactive objects must be searched as
    /// well.
    /// </summary>
    private static bool Frame(RoomDateSerifUI window, string field) =>
        window.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(rect => rect.SceneObject.Name == field).SceneObject.ActiveSelf;

    private static RoomDateSerifUI Window(string path = "Test/Serif")
    {
        var window = Templates.Instantiate<RoomDateSerifUI>(path);
        window.Initialize();
        return window;
    }

    private static void Run(IEnumerator routine)
    {
        // The cap of 600 frames keeps a line that never finishes from hanging the test.
        var running = RoomDateCoroutineManager.Instance!.StartRoutine(routine);
        for (var frame = 0; frame < 600 && running is { IsDone: false }; frame++)
        {
            FrameLoop.Step();
        }
    }

    private static void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            FrameLoop.Step();
        }
    }
}
