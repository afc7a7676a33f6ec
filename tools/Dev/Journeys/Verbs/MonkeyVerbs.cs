namespace Hexmoor.Dev;

/// <summary>A player who has no idea what any of it is for.</summary>
internal static class MonkeyVerbs
{
    private const float LongestPause = 0.6f;
    private const float HoldSeconds = 0.8f;
    private const float LongestDrag = 400;
    private const int DragFrames = 10;
    private const string Home = "home";
    private const int DefaultTaps = 200;
    private const float AnswerSeconds = 1;

    /// <summary>The questions whose yes would end the run, quitting the game or deleting the account, with the answer that declines.</summary>
    private static readonly (Target Question, Target No)[] endings =
    [
        (new("$MODAL_QUIT_TEXT"), new("$MODAL_QUIT_NO")),
        (new("@Modal_Delete"), new("@Modal_Delete/*/buttonCancel")),
    ];

    /// <summary>The presses that open each of the phone's apps from an idle home: the dock's, the tray's, and the header's options.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Apps = new Dictionary<string, string[]>
    {
        [Home] = [],
        ["messenger"] = ["@Slots/App_Sns"],
        ["draw"] = ["@Slots/App_Gacha"],
        ["cards"] = ["@Slots/App_Card"],
        ["shop"] = ["@Slots/App_Shop"],
        ["missions"] = ["@Tray/AllApps", "@AppList/App_Todo"],
        ["post"] = ["@Tray/AllApps", "@AppList/App_Mail"],
        ["clips"] = ["@Tray/AllApps", "@AppList/App_Tiktok"],
        ["cinema"] = ["@Tray/AllApps", "@AppList/App_Vedudevor"],
        ["lodgings"] = ["@Tray/AllApps", "@AppList/App_RoomDate"],
        ["rehearsals"] = ["@Tray/AllApps", "@AppList/App_Weekquest"],
        ["exchange"] = ["@Tray/AllApps", "@AppList/App_EventTrade"],
        ["jobs"] = ["@Tray/AllApps", "@AppList/App_Jobs"],
        ["wardrobe"] = ["@Tray/AllApps", "@AppList/App_Vidivozu"],
        ["options"] = ["@Currencies/Options"],
    };

    /// <summary>How many actions a monkey line plays, each about as long as a line of its own.</summary>
    public static int Actions(JourneyLine line) => line.Int("taps", DefaultTaps);

    [Verb("monkey [seed=1] [taps=200] [app=home]",
        "Opens the app from the home, then taps, holds, drags and presses back at random on what is visible. Fails when nothing can be pressed for 30 s.")]
    public static void Monkey(Journey journey, JourneyLine line)
    {
        var (seed, taps, app) = (line.Int("seed", 1), Actions(line), line.Option("app") ?? Home);
        if (!Apps.TryGetValue(app, out var way))
        {
            throw new JourneyFailure($"The monkey knows no app \"{app}\": {string.Join(", ", Apps.Keys)}.");
        }

        foreach (var press in way)
        {
            journey.Tap(journey.Reach(new Target(press)));
        }

        var random = new Random(seed);
        var done = 0;
        string Where() => $"The monkey of seed {seed}, let loose in the {app}, had done {done} of {taps} actions.";

        // A frame that never ends is reported from another thread, which asks where the monkey was.
        journey.Doing = Where;
        for (; done < taps; done++)
        {
            try
            {
                ActOnce(journey, line, random);
            }
            catch (JourneyFailure failure)
            {
                throw new JourneyFailure($"{failure.Message} {Where()}");
            }
        }

        journey.Doing = null;
    }

    private static void ActOnce(Journey journey, JourneyLine line, Random random)
    {
        // Some screens have no control, and take a tap anywhere.
        Vector2? point = null;
        PointerVerbs.KeepTapping(journey, line, [Target.Centre], () => (point = AnyControl(random)) != null, "nothing can be pressed", Journey.DefaultPatience);

        // With nothing to close, the back key offers to quit, and the run would be over; so would a deleted account.
        if (endings.Where(ending => ending.Question.Candidates().Any()).Select(ending => ending.No.FindPressPoint()).FirstOrDefault(no => no != null) is { } decline)
        {
            journey.Tap(decline);
        }
        else
        {
            var lit = LitMainAt(point!.Value);
            var standing = lit is null ? [] : Refusals.Shown();
            Act(journey, random, point.Value);
            if (lit is not null)
            {
                WatchTheAnswer(journey, lit, standing, Math.Max(random.NextSingle() * LongestPause, AnswerSeconds));
                return;
            }
        }

        journey.Wait(random.NextSingle() * LongestPause);
    }

    /// <summary>The main action that a press there reaches, if it is lit as one that can be done now.</summary>
    private static PushButton? LitMainAt(Vector2 point) =>
        ScreenSurvey.ClickOnlyHandlerAt(point)?.GetComponent<PushButton>() is { } button
        && button.GetComponentInChildren<Common.Modal.MainButton>() is not null && Refusals.IsLit(button)
            ? button
            : null;

    /// <summary>
    /// Pauses as after any press, though long enough for a toast to ease in, and fails if the lit main action answers that it could do
    /// nothing.
    /// </summary>
    private static void WatchTheAnswer(Journey journey, PushButton pressed, HashSet<string> standing, float pause)
    {
        var path = pressed.Transform.Path;
        for (var end = Time.UnscaledPrecise + pause; ; journey.Step())
        {
            if (Refusals.Shown().FirstOrDefault(refusal => !standing.Contains(refusal)) is { } said)
            {
                throw new JourneyFailure($"The lit main button {path} answered \"{said}\".");
            }

            if (Time.UnscaledPrecise >= end)
            {
                return;
            }
        }
    }

    private static Vector2? AnyControl(Random random) => EventSystem.Enabled
        ? ScreenSurvey.Controls().OrderBy(_ => random.Next()).Select(control => WidgetQuery.PressPoint(control.SceneObject)).FirstOrDefault(point => point != null)
        : null;

    private static void Act(Journey journey, Random random, Vector2 point)
    {
        var (hands, roll) = (journey.Hands, random.Next(100));
        if (roll < 85)
        {
            journey.Tap(point);
        }
        else if (roll < 90)
        {
            hands.KeyDown(Input.BackKey);
            journey.Step();
            hands.KeyUp(Input.BackKey);
        }
        else
        {
            var way = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 2 * LongestDrag;
            hands.Move(point);
            hands.Press();
            journey.Wait(roll < 93 ? HoldSeconds : 0);
            for (var frame = 0; frame <= DragFrames; frame++)
            {
                hands.Move(point + (way * frame / DragFrames));
                journey.Step();
            }

            hands.Release();
        }
    }
}
