/*
 * Exercises what the engine reads from and writes to disk or network: bundles, atomic file writes,
 * preferences and web requests. The tests share the Folder and the Step method of WorldTest; a
 * pending load, preference write or download is checked after a Step. The web tests run against a
 * loopback listener inside the test, with Answer playing the server's part on the test's own
 * thread.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text;

namespace Hexmoor.Engine.Tests.Core;

public sealed class StorageTests : WorldTest
{
    [Fact]
    public void ABundlesAssetsOutliveItAndADamagedOneIsRefused()
    {
        byte[] bytes = BundleFormat.Write(
            "ui/a", [("texts/Hello.txt", [.. "hi"u8]), ("Row.xml", [.. "<Template view='Probe'/>"u8])], ["ui/b"]);
        Bundle bundle = Bundle.FromBytes(bytes)!;
        AsyncJob<TextAsset> text = bundle.LoadAsync<TextAsset>("Hello");
        // The load was started before this Step, and its result is read only after Unload, so the
        // asset has to outlive its bundle.
        Step();
        Probe row = bundle.Load<Probe>("Row")!;
        Assert.Equal(["ui/b"], bundle.Dependencies);
        Assert.Null(bundle.Load<Texture>("Hello"));

        bundle.Unload();
        Assert.True(bundle == null);
        Assert.Equal(("hi", "Row(Clone)"), (text.Result!.Text, EngineObject.Instantiate(row).Name));
        // The lengths run from 0 to one byte short of the whole, so each possible truncation must
        // give null rather than throw.
        Assert.All(Enumerable.Range(0, bytes.Length), length => Assert.Null(Bundle.FromBytes(bytes[..length])));
    }

    [Fact]
    public void ATemplateFromAnUnloadedBundleIsLetGoOnceNobodyHoldsIt()
    {
        WeakReference<SceneObject> original = LoadAndUnload();
        GC.Collect();
        // Objects kept reachable by a finalizer are only freed by a collection after that
        // finalizer has run, hence the second Collect.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(original.TryGetTarget(out _));

        // Without NoInlining the row could live on in the caller's frame, and the weak reference
        // would still find it.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<SceneObject> LoadAndUnload()
        {
            Bundle bundle = Bundle.FromBytes(BundleFormat.Write("ui/a", [("Row.xml", [.. "<Template view='Probe'><Node/></Template>"u8])], []))!;
            SceneObject row = bundle.Load<SceneObject>("Row")!;
            Assert.Equal("Row", row.Name);
            bundle.Unload();
            return new WeakReference<SceneObject>(row);
        }
    }

    [Fact]
    public void AWriteThatNeverEndsHarmsNeitherTheFileNorTheNextWrite()
    {
        string path = Path.Combine(Folder, "save");
        AtomicFile.WriteText(path, "old");

        // Stays open until the method ends, so the second WriteText has to succeed beside an
        // unfinished draft of the same path.
        using var interrupted = new AtomicFile(path);
        interrupted.Stream.Write("hal"u8);
        interrupted.Stream.Flush();
        Assert.Equal("old", File.ReadAllText(path));

        AtomicFile.WriteText(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void OpeningTheFolderClearsTheDraftsOfKilledWritesAndNothingElse()
    {
        string nested = Path.Combine(Folder, "cache", "images");
        AtomicFile.WriteText(Path.Combine(Folder, "save"), "kept");
        // Only the stream is closed, not the AtomicFile, which leaves the draft on disk as a
        // killed process would.
        var killed = new AtomicFile(Path.Combine(nested, "picture"));
        killed.Stream.Write("hal"u8);
        killed.Stream.Dispose();
        // Near misses of a draft's name, which must all survive the clearing.
        string[] others = ["notes.tmp", "save.tmp", "save.0123.tmp", "save.0123456789ABCDEF0123456789ABCDEF.tmp"];
        Array.ForEach(others, name => File.WriteAllText(Path.Combine(Folder, name), "theirs"));

        AtomicFile.ClearDrafts(Folder);
        AtomicFile.ClearDrafts(Path.Combine(Folder, "missing"));

        Assert.Empty(Directory.GetFiles(nested));
        Assert.Equal(others.Append("save").Order(StringComparer.Ordinal), Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(Folder, "save")));
    }

    [Fact]
    public void PreferencesReachTheDiskByTheFramesEnd()
    {
        Preferences.SetFloat("volume", 0.25f);
        Step();
        Assert.Contains("0.25", File.ReadAllText(Path.Combine(Folder, "preferences.json")));
        Assert.Equal((0.25f, 3), (Preferences.GetFloat("volume"), Preferences.GetInt("missing", 3)));
    }

    /// <summary>
    /// The third row promises 9 bytes but sends 3 before the connection closes, which counts as a
    /// network error; the 404 arrives whole, yet its body must not replace the file.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 3\r\n\r\nnew", false, false, "new")]
    [InlineData("404 Not Found\r\nContent-Length: 2\r\n\r\nno", false, true, "old")]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\ncut", true, false, "old")]
    public void ADownloadReplacesItsFileOnlyWhenWhole(string answer, bool networkError, bool httpError, string content)
    {
        string path = Path.Combine(Folder, "file");
        File.WriteAllText(path, "old");
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        WebRequest request = WebRequest.Download($"http://{server.LocalEndpoint}/file", path).Send();
        Answer(server, answer);
        // The answer has been sent, but a request only turns done during a Step.
        Assert.False(request.IsDone);

        Step();
        Assert.Equal((true, networkError, httpError), (request.IsDone, request.IsNetworkError, request.IsHttpError));
        // Single also proves that no partial download is left beside the file.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(Folder))));
    }

    [Fact]
    public void AbortingEndsARequestAtOnceAndFreesTheClock()
    {
        // Listens but never answers, so nothing except Abort can end the request.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        WebRequest request = WebRequest.Post($"http://{silent.LocalEndpoint}/", [1]).Send();
        request.Abort();
        Assert.True(request.IsDone && request.IsNetworkError);
        Assert.True(Clock.WaitUntilFree(TimeSpan.FromSeconds(20)));
    }

    private static void Answer(TcpListener server, string answer)
    {
        using TcpClient client = server.AcceptTcpClient();
        // The request is read up to its blank line before the reply goes out; disposing the client
        // afterwards closes the connection, which cuts the short body off.
        using var reader = new StreamReader(client.GetStream());
        while (reader.ReadLine() is { Length: > 0 })
        {
        }

        client.GetStream().Write(Encoding.ASCII.GetBytes("HTTP/1.1 " + answer));
    }
}
