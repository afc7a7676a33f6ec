using System.Collections.Concurrent;
using Hexmoor.Platform;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

// The engine and the stores are static, so only one test can use them at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Hexmoor.Game.Tests;

/// <summary>Gives a test an empty engine and its own data folder, and fails it on any logged error that it has not claimed.</summary>
public abstract class EngineTest : IDisposable
{
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("hexmoor-test-");
    private readonly ConcurrentQueue<string> errors = new();

    protected EngineTest()
    {
        FrameLoop.Reset();
        Clock.StopDriving();
        Input.EventClock = Input.FrameClock;

        // The game's clock forgets the time that an earlier test's server told it: the order of the tests is not theirs to choose.
        MIRLAK.App.GameTimer.DestroySingleton();
        Application.DataPath = dataFolder.FullName;

        // The logs of the phone's stand-ins keep the path that they were made with, which would bring back an earlier test's folder: they
        // are made again, in this one.
        PhoneServices.Analytics = null!;
        PhoneServices.SocialEvents = null!;
        PhoneServices.CrashReporter = null!;

        // The ads keep what they have loaded for the whole run, as their stand-in does: both start afresh.
        MIRLAK.Util.Ad.Placement.RewardedAdManager.Reset();
        PhoneServices.Ads = null!;

        // What the game keeps for the whole run starts as in a new one: no text table, no answer of the server, no progress through the
        // guided tutorials, and the device's save read from this test's folder.
        LocalizeManager.Unload();
        SaveData.DeleteData();
        ResponseCache.Reset();
        MIRLAK.Tutorial.TutorialManager.Reset();
        Log.ConsoleLevel = null;
        Log.Written += NoteError;
    }

    public virtual void Dispose()
    {
        // Work still running in the background would land in the next test, and a file still being written would keep the folder from going.
        bool isFree = Clock.WaitUntilFree(BackgroundPatience);
        FrameLoop.Reset();
        Log.Written -= NoteError;
        if (isFree)
        {
            dataFolder.Delete(recursive: true);
        }

        Assert.True(isFree, $"Background work was still running {BackgroundPatience.TotalSeconds} s after the test ended.");
        Assert.True(errors.IsEmpty, string.Join('\n', errors));
    }

    /// <summary>
    /// Runs a call as a step of an object that lasts the whole test, as a screen's handler runs in the game: what it holds, such as input
    /// turned off or the loading overlay, is that object's, and a routine that it starts takes it.
    /// </summary>
    protected static void AsStep(Action call) => Flow.RunAs(TestStep.Current, call);

    protected string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    private void NoteError(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            errors.Enqueue(entry.Message);
        }
    }

    /// <summary>The object whose steps a test's own calls run as. It outlives scene loads, and goes as the test ends.</summary>
    private sealed class TestStep : Behaviour
    {
        private static TestStep? current;

        public static TestStep Current
        {
            get
            {
                if (current == null)
                {
                    var root = new SceneObject("Test");
                    KeepAcrossLoads(root);
                    current = root.AddComponent<TestStep>();
                }

                return current;
            }
        }
    }
}
