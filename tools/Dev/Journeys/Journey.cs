using System.Collections.Concurrent;

namespace Hexmoor.Dev;

/// <summary>The running game as a verb sees it. Time passes only in <see cref="Step"/>, and nothing is drawn unless it is kept.</summary>
internal sealed class Journey : IDisposable
{
    /// <summary>Seconds of play for which a verb waits, unless its line says <c>within=</c>.</summary>
    public const float DefaultPatience = 30;

    private const int RemarksKept = 8;
    private const int FramesToStandStill = 2;
    private const float StillPixels = 2;

    // Something that bobs for ever is tapped all the same.
    private const float LongestWaitForStillness = 1;

    private readonly ConcurrentQueue<string> errors = new();
    private readonly ConcurrentQueue<string> remarks = new();
    private readonly List<string> shots;
    private readonly DateTime startedAt;
    private GameHost? game;

    public Journey(JourneyScript script, JourneyOptions options)
    {
        Script = script;
        Options = options;
        shots = options.Progress?.Shots ?? [];
        AllowedErrors = options.Progress?.AllowedErrors ?? [];
        startedAt = options.Progress?.StartedAt ?? DateTime.UtcNow;
        // The game silences the console as it boots, so a verbose journey prints the log as it hears it.
        Log.ConsoleLevel = null;
        Log.Written += Notice;
        AnswersHeard.Begin();
        Templates.WorksAhead = options.PreparesTemplates;
    }

    public JourneyScript Script { get; }

    public JourneyOptions Options { get; }

    public GameHost Game => game ?? throw new JourneyFailure("The game has not been started.");

    public Hands Hands { get; set; } = new();

    public bool IsStarted => game != null;

    public bool IsRestarting { get; set; }

    /// <summary>The first scene that the restart asks for in place of the start line's; null keeps the start line's.</summary>
    public string? RestartScene { get; set; }

    /// <summary>What the game sounds like since <c>record-sound</c>; null when nothing is recorded.</summary>
    public SoundRecorder? Recorder { get; private set; }

    /// <summary>Logged errors that contain one of these do not fail the journey.</summary>
    public List<string> AllowedErrors { get; }

    /// <summary>The last warnings and notes of the log, the server's refusals among them.</summary>
    public IEnumerable<string> Remarks => remarks;

    /// <summary>What the line being played says of how far it has come, for a report from outside its frames.</summary>
    public Func<string>? Doing { get; set; }

    /// <summary>Runs after every frame that a verb plays, as a sweep that acts at each step of the guide does; it may play frames of its own.</summary>
    public Action<Journey>? AfterFrame { get; set; }

    /// <summary>
    /// Runs before each tap of a verb, before the press, with where it will press; it may play frames of its own. False holds the tap
    /// back, as the screen changed meanwhile: the verb looks again before it taps, as at a goal that showed in those frames.
    /// </summary>
    public Func<Journey, Vector2, bool>? BeforeTap { get; set; }

    /// <summary>Runs after each tap of a verb, once it is let go, with where it pressed; it may play frames of its own.</summary>
    public Action<Journey, Vector2>? AfterTap { get; set; }

    public double PlayedSeconds => (Options.Progress?.PlayedSeconds ?? 0) + Time.UnscaledPrecise;

    public void Start(LaunchOptions launch) =>
        game = game == null ? new GameHost(launch) : throw new JourneyFailure("The game is already running; restart starts it again.");

    /// <summary>Plays one frame.</summary>
    public void Step()
    {
        Game.StepDriven();
        Recorder?.Pull();
        ThrowIfErrorsWereLogged();
        AfterFrame?.Invoke(this);
    }

    public void Wait(float seconds)
    {
        var end = Time.UnscaledPrecise + seconds;
        while (Time.UnscaledPrecise < end)
        {
            Step();
        }
    }

    /// <summary>Plays until the condition holds; false if the seconds ran out first.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        var end = Time.UnscaledPrecise + seconds;
        while (!condition())
        {
            if (Time.UnscaledPrecise >= end || Application.IsQuitting)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <param name="condition">Tested before every frame.</param>
    /// <param name="what">Ends the sentence "Waited 30 s for ...".</param>
    /// <param name="seconds">Seconds of play.</param>
    public void WaitUntil(Func<bool> condition, string what, float seconds = DefaultPatience)
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw new JourneyFailure(Application.IsQuitting ? $"The game quit while waiting for {what}." : $"Waited {seconds} s for {what}.");
        }
    }

    /// <summary>Waits until a press would reach the target and it has stopped moving. Null if the seconds ran out first.</summary>
    /// <param name="tap">Whether a tap is to press it, on a control inside it where its controls lie inside it.</param>
    public Vector2? TryReach(Target target, float seconds, bool tap = false)
    {
        Vector2? point = null;
        var stillFrames = 0;
        var reachableFor = 0f;
        var reached = TryWaitUntil(() =>
        {
            var previous = point;
            point = tap ? target.FindTapPoint() : target.FindPressPoint();
            stillFrames = point is { } now && previous is { } before && Vector2.Distance(now, before) <= StillPixels ? stillFrames + 1 : 0;
            reachableFor = point == null ? 0 : reachableFor + Time.UnscaledDelta;
            return stillFrames >= FramesToStandStill || reachableFor > LongestWaitForStillness;
        }, seconds);
        return reached ? point : null;
    }

    public Vector2 Reach(Target target, float seconds = DefaultPatience, bool tap = false) =>
        TryReach(target, seconds, tap) ?? throw new JourneyFailure($"Waited {seconds} s to press {target}: {target.WhyNotPressable()}.");

    /// <returns>
    /// False if the press was let go on something that came over the point in between, such as a toast sliding in, so that it
    /// clicked nothing and did nothing, or was held back before it was made.
    /// </returns>
    public bool Tap(Vector2 point)
    {
        if (BeforeTap?.Invoke(this, point) == false)
        {
            return false;
        }

        // A journey's taps are a player's presses one after another, never the next click of a double click, which the game may take
        // as the first's: a tap on the spot just let go waits out a double click's time. A drag that flicks, and the guide's sweep,
        // click twice on purpose.
        while (Input.PressWouldRepeat(point))
        {
            Step();
        }

        var clicked = ScreenSurvey.ClickOnlyHandlerAt(point);
        Hands.Move(point);
        Hands.Press();
        Step();
        var covered = clicked != null && ScreenSurvey.ClickOnlyHandlerAt(point) is var now && now != clicked
            && now?.Transform.IsChildOf(clicked.Transform) != true;
        Hands.Release();
        Step();
        AfterTap?.Invoke(this, point);
        return !covered;
    }

    /// <summary>Clicks again where the hands are, a few frames after the last release, as the second click of a double click.</summary>
    public void ClickAgain()
    {
        Step();
        Hands.Press();
        Step();
        Hands.Release();
        Step();
    }

    /// <summary>Reaches the target and taps it, again if something came over it between the press and the release.</summary>
    public void TapOn(Target target, float seconds = DefaultPatience)
    {
        var end = Time.UnscaledPrecise + seconds;
        while (!Tap(Reach(target, Math.Max((float)(end - Time.UnscaledPrecise), 0), tap: true)))
        {
            Log.Info($"The press on {target} was let go on something that came over it, and is made again.");
        }
    }

    public void StartRecording(string name)
    {
        StopRecording();
        var folder = Options.ShotFolder ?? JourneyOptions.DefaultFolder(Script.Name);
        Recorder = new SoundRecorder(Path.Combine(folder, Path.GetFileName(name) + ".wav"));
        Hands = new ListeningHands(Hands, Recorder);
    }

    /// <summary>Ends the recording, and keeps it beside the shots if they are asked for.</summary>
    public void StopRecording()
    {
        if (Recorder is not { } recorder)
        {
            return;
        }

        if (Options.ShotFolder is not null)
        {
            recorder.Save();
            SoundPictures.SaveSpectrogram(recorder, Path.ChangeExtension(recorder.Path, ".png"));
        }

        if (Hands is ListeningHands listening)
        {
            Hands = listening.Inner;
        }

        recorder.Dispose();
        Recorder = null;
    }

    public void SaveShot(string path)
    {
        Pictures.Save(FrameRenderer.Capture(), path);
        shots.Remove(path);
        shots.Add(path);
    }

    public void ThrowIfErrorsWereLogged()
    {
        var unexpected = new List<string>();
        while (errors.TryDequeue(out var error))
        {
            if (!AllowedErrors.Exists(error.Contains))
            {
                unexpected.Add(error);
            }
        }

        if (unexpected.Count > 0)
        {
            throw new JourneyFailure("The game reported: " + string.Join("\n  and: ", unexpected.Distinct()));
        }
    }

    public JourneyProgress ProgressAt(int nextLine) =>
        new(nextLine, Clock.UtcNow, shots, AllowedErrors, PlayedSeconds, startedAt, CoreSeconds, RestartScene ?? Options.Progress?.Scene);

    /// <summary>What this journey's processes have spent on the cores so far, which is what it costs a run of them all.</summary>
    public double CoreSeconds
    {
        get
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            return (Options.Progress?.CoreSeconds ?? 0) + self.TotalProcessorTime.TotalSeconds;
        }
    }

    public void Dispose()
    {
        Log.Written -= Notice;
        AnswersHeard.End();
        StopRecording();
        game?.Dispose();
    }

    private void Notice(LogEntry entry)
    {
        if (Options.Verbose)
        {
            Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
        }

        if (entry.Level >= LogLevel.Error)
        {
            errors.Enqueue(entry.Message);
            return;
        }

        remarks.Enqueue(entry.Message);
        if (remarks.Count > RemarksKept)
        {
            remarks.TryDequeue(out _);
        }
    }
}
