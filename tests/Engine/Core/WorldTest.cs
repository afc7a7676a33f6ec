/*
 * Clears the engine's static state before a test and again after it, and gives the test a driven
 * clock and a temporary folder that serves both templates and application data. Errors reach the
 * list through Log.Written; TakeError claims one, and Dispose fails the test if any is left. Loop,
 * clock, input and log are static, so tests run side by side would disturb one another, which is
 * why parallel runs are switched off.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Hexmoor.Engine.Tests.Core;

/// <summary>Gives each test an empty world on a driven clock, and fails it if an error is logged and not claimed.</summary>
public abstract class WorldTest : IDisposable
{
    protected const float FrameLength = 0.1f;

    private readonly List<string> errors = [];
    private readonly LogLevel? consoleLevel = Log.ConsoleLevel;

    protected WorldTest()
    {
        FrameLoop.Reset();
        Clock.Drive(DateTimeOffset.UnixEpoch);
        Input.EventClock = Input.FrameClock;
        Templates.UseFolder(Folder);
        Application.DataPath = Folder;
        Log.ConsoleLevel = null;
        Log.Written += Record;
        Probe.Trace.Clear();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("hexmoor-").FullName;

    protected static List<string> Trace => Probe.Trace;

    public void Dispose()
    {
        // Reset runs while Record is still subscribed, so an error logged during it fails the test
        // too.
        FrameLoop.Reset();
        Log.Written -= Record;
        Log.ConsoleLevel = consoleLevel;
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        // Comes last, because a throw here must not skip the clean-up above.
        Assert.Empty(errors);
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            FrameLoop.Step(FrameLength);
        }
    }

    protected static Probe NewProbe(string name = "a", Transform? parent = null) => new SceneObject(name, parent).AddComponent<Probe>();

    /// <summary>Instantiates a template with that root's attributes and body.</summary>
    protected static SceneObject Build(string attributes, string body = "")
    {
        Templates.Add($"<Template path='Test' {attributes}>{body}</Template>", "test.xml");
        return Templates.Instantiate("Test");
    }

    /// <summary>The steps traced since the last call.</summary>
    protected static string TakeTrace()
    {
        string trace = string.Join(" ", Trace);
        Trace.Clear();
        return trace;
    }

    /// <summary>
    /// Requires exactly one recorded error: Assert.Single throws on none or several, and the list
    /// is then left as it was.
    /// </summary>
    protected string TakeError()
    {
        string error = Assert.Single(errors);
        errors.Clear();
        return error;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            errors.Add(entry.Message);
        }
    }
}
