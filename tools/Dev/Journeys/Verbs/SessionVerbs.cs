/*
 * Starts a journey's game and then changes what surrounds it: date, network, window, on-screen
 * keyboard and pauses. Start has to run first, since it sets the clock and the random seed,
 * launches the game and brings up the first screen through LoadFirstScreen. The later verbs mostly
 * set static state on Clock, Application or Screen, and those that should show at once end with a
 * step of the journey. Restart only leaves marks on the journey, and a start that finds progress
 * in the options takes its date and scene from there before the line's own.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hexmoor.Dev;

/// <summary>The verbs that start the game and change the world around it.</summary>
internal static partial class SessionVerbs
{
    private const int DefaultSeed = 1;
    private const string TitleScene = "title";

    /// <summary>
    /// Must stay above DefaultDate: static initialisers run in the order they are written, and
    /// below it the default date would be built with an offset of zero.
    /// </summary>
    private static readonly TimeSpan serverZone = TimeSpan.FromHours(9);

    public static DateTimeOffset DefaultDate { get; } = new(2026, 6, 10, 12, 0, 0, serverZone);

    [Verb("start [player=new] [step=0] [prologue=101] [without=ITEM] [lang=en] [size=WxH] [date=\"2026-06-10 12:00\"] [seed=1] "
        + "[link=URL] [scene=NAME] [template=PATH] [server=none] [input=xdotool]",
        "Starts the game; always the first line.")]
    public static void Start(Journey journey, JourneyLine line)
    {
        var options = journey.Options;
        // Progress outranks the line's date, so a journey that goes on after a restart doesn't
        // fall back to the day it began.
        Clock.Drive(options.Progress?.Date ?? ParseDate(line.Option("date")));
        var seed = line.Int("seed", DefaultSeed) + (options.Progress?.NextLine ?? 0);
        Randomness.Seed(seed);
        journey.Start(new LaunchOptions
        {
            DataPath = options.DataPath!,
            Account = LaunchOptions.ParsePlayer(line.Option("player")) with
            {
                Step = line.Int("step", 0),
                PrologueType = line.Option("prologue") == null ? null : line.Int("prologue", 0),
                WithoutItem = line.Int("without", 0),
            },
            ServerSeed = seed,
            Language = options.Language ?? LaunchOptions.ParseLanguage(line.Option("lang")) ?? "en",
            Size = (options.Size ?? line.Option("size")) is { } size ? CommandLine.ParseSize(size) : null,
            Link = line.Option("link"),
            Scene = options.Progress?.Scene is { } scene ? (scene == TitleScene ? null : scene) : line.Option("scene"),
            WithServer = line.Option("server") != "none",
            WithWindow = options.InWindow || XdotoolHands.AreAskedFor(line),
            WithSound = options.InWindow,
            BuildsContent = false,
        });

        // From here the order matters: the game has to be started before its window can be handed
        // to XdotoolHands, which is why asking for those hands also turns WithWindow on above. The
        // hands are in place before the first screen loads.
        FaultRun.Prepare(journey);
        if (XdotoolHands.AreAskedFor(line))
        {
            journey.Hands = new XdotoolHands(journey.Game.Window!);
        }

        LoadFirstScreen(journey, line);
        journey.Step();
    }

    /// <summary>
    /// Nothing quits within this call; it only sets the two marks. Without scene= an earlier
    /// restart's scene is kept. The word "title" is needed because Start reads a missing scene as
    /// the start line's own, and turns "title" into no scene at all.
    /// </summary>
    [Verb("restart [scene=NAME|title]", "Quits, and starts again in a new process on the same data; on that scene, or the title, in place of the start line's.")]
    public static void Restart(Journey journey, JourneyLine line) =>
        (journey.RestartScene, journey.IsRestarting) = (line.Option("scene") ?? journey.RestartScene, true);

    [Verb("clock SPAN", "Moves the date of game and server on by a span such as 90s, 5m or 1d6h.")]
    public static void MoveClock(Journey journey, JourneyLine line)
    {
        Clock.Pass(ParseSpan(line.Word(0)));
        journey.Step();
    }

    [Verb("background [SPAN]", "Minimises the game for a second, or for the span.")]
    public static void Background(Journey journey, JourneyLine line)
    {
        // The clock moves between the two calls, so the game finds on its return that the whole
        // span has gone by while it was paused.
        Application.SetPaused(true);
        Clock.Pass(ParseSpan(line.Count > 0 ? line.Word(0) : "1s"));
        Application.SetPaused(false);
        journey.Step();
    }

    [Verb("offline", "Takes the network away.")]
    public static void Offline(Journey journey, JourneyLine line) => Application.IsOnline = false;

    [Verb("online", "Gives the network back.")]
    public static void Online(Journey journey, JourneyLine line) => Application.IsOnline = true;

    [Verb("resize WxH", "Reshapes the window of a journey that is not being watched.")]
    public static void Resize(Journey journey, JourneyLine line)
    {
        var (width, height) = CommandLine.ParseSize(line.Word(0));
        Screen.SetWindowSize(width, height);
        journey.Step();
    }

    [Verb("screen-keyboard HEIGHT|off", "Shows a phone's on-screen keyboard that covers that many screen pixels at the bottom, or hides it.")]
    public static void ScreenKeyboard(Journey journey, JourneyLine line)
    {
        // "off" is tested first because it can't be read as a number; it sets the height back to 0
        // along with hiding the keyboard.
        var shown = line.Word(0) != "off";
        (Screen.KeyboardHeight, Screen.KeyboardVisible) = (shown ? line.Int(0) : 0, shown);
        journey.Step();
    }

    [Verb("allow \"TEXT\"", "From here on, logged errors that contain the text do not fail the journey.")]
    public static void Allow(Journey journey, JourneyLine line) => journey.AllowedErrors.Add(line.Word(0));

    [Verb("quits [within=30]", "Waits until the game has quit by itself.")]
    public static void Quits(Journey journey, JourneyLine line) =>
        journey.WaitUntil(() => Application.IsQuitting, "the game to quit", line.Patience);

    private static void LoadFirstScreen(Journey journey, JourneyLine line)
    {
        // The test scenes of the journey's own folder and of each folder above it, up to the journeys' own.
        for (var folder = Path.GetDirectoryName(journey.Script.FilePath); folder != null; folder = Path.GetDirectoryName(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.scenes.xml"))
            {
                Templates.Add(File.ReadAllText(file), file);
            }

            // Tested after the folder's files are added, so the journeys' own folder still counts.
            // From battle/boss the relative paths run "battle/boss", "battle" and ".", which ends
            // the climb. A script outside that folder gives a path that begins with "..", and so
            // gets only the templates beside it.
            if (Path.GetRelativePath(JourneyScript.Folder, folder) is "." or ['.', '.', ..])
            {
                break;
            }
        }

        // A template takes the place of the game's boot: it is put on the stage by itself and Boot
        // isn't called.
        if (line.Option("template") is { } template)
        {
            TemplateStage.Create(template).SetActive(true);
        }
        else
        {
            journey.Game.Boot();
        }
    }

    /// <summary>
    /// The text is read as the time on a clock in the server's zone, whatever zone the machine is
    /// in: "2026-12-24 18:00" becomes 18:00 at +09:00, which is 09:00 UTC.
    /// </summary>
    private static DateTimeOffset ParseDate(string? text) => text == null ? DefaultDate
        : DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? new DateTimeOffset(date.Ticks, serverZone)
        : throw new JourneyFailure($"\"{text}\" is not a date such as \"2026-12-24 18:00\".");

    private static TimeSpan ParseSpan(string text)
    {
        var match = Span().Match(text);
        // A unit that isn't written counts as zero, and large parts carry over: 1d6h is 30 hours,
        // and 90s is a minute and a half.
        int Part(string unit) => match.Groups[unit].Success ? int.Parse(match.Groups[unit].Value) : 0;
        return match.Success
            ? new TimeSpan(Part("d"), Part("h"), Part("m"), Part("s"))
            : throw new JourneyFailure($"\"{text}\" is not a span such as 90s, 5m or 1d6h.");
    }

    /// <summary>
    /// Units must come in the order d, h, m, s, so 6h1d is refused. A last number without a unit is
    /// seconds, as in 90 or 5m30. No minus sign is accepted, so a span can't turn the clock back.
    /// </summary>
    [GeneratedRegex(@"^\+?((?<d>\d+)d)?((?<h>\d+)h)?((?<m>\d+)m)?((?<s>\d+)s?)?$")]
    private static partial Regex Span();
}
