using System.Collections.Concurrent;
using MIRLAK.Data;
using MIRLAK.Localize;

// The engine and the stores are static, so only one test can use them at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Hexmoor.Game.Tests;

/// <summary>Gives a test an empty engine and its own data folder, and fails it on any logged error that it has not claimed.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("hexmoor-test-");
    private readonly ConcurrentQueue<string> errors = new();

    protected EngineTest()
    {
        FrameLoop.Reset();
        Clock.StopDriving();
        Application.DataPath = dataFolder.FullName;

        // What the game keeps for the whole run starts as in a new one: no text table, and the device's save read from this test's folder.
        LocalizeManager.Unload();
        SaveData.DeleteData();
        Log.ConsoleLevel = null;
        Log.Written += NoteError;
    }

    public virtual void Dispose()
    {
        // A file that is still being written in the background would keep the folder from going.
        Clock.WaitUntilFree(TimeSpan.FromMilliseconds(500));
        FrameLoop.Reset();
        Log.Written -= NoteError;
        dataFolder.Delete(recursive: true);
        Assert.True(errors.IsEmpty, string.Join('\n', errors));
    }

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
}
