using System.Runtime.InteropServices;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// Hands back to the system the memory that native code has freed. The C library keeps freed memory for itself, so pictures and
/// sounds let go of at each change of scene would otherwise stay counted against the game for good.
/// </summary>
public static partial class NativeHeap
{
    // The C library's setting for the size from which a block gets pages of its own, which go back to the system when it is freed.
    private const int MmapThreshold = -3;
    private const int OwnPagesFrom = 256 * 1024;

    // Its setting for how much freed memory may lie at the top of the heap before a free hands it back. Once the size above is set, this
    // stays at 128 KB, and a driver that draws in software, which frees the memory of each frame's drawing and asks for it again with
    // the next, would have it handed back and then each of its pages faulted in and cleared anew, frame after frame.
    private const int TrimThreshold = -1;
    private const int KeptAtTop = 64 * 1024 * 1024;

    private static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// Gives each large block, such as a decoded picture or a sound, pages of its own for good, and trims the heap each time a scene
    /// closes, until disposed. Left to itself the C library soon keeps such blocks in its heap, where they are never handed back.
    /// Between scenes, the memory freed at the top of the heap stays there for the next frames, up to a bound.
    /// </summary>
    public static IDisposable TrimAfterEachScene()
    {
        Call(() => MallOpt(MmapThreshold, OwnPagesFrom));
        Call(() => MallOpt(TrimThreshold, KeptAtTop));
        Scenes.Unloaded += OnUnloaded;
        return new Subscription();
    }

    /// <summary>Does nothing where the C library has no such call.</summary>
    public static void Trim() => Call(() => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (isMissing)
        {
            return;
        }

        try
        {
            _ = call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            isMissing = true;
        }
    }

    private static void OnUnloaded(Scene scene) => Trim();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private sealed class Subscription : IDisposable
    {
        public void Dispose() => Scenes.Unloaded -= OnUnloaded;
    }
}
