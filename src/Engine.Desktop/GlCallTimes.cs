using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// For measuring: the painter's calls into GL that may make a driver that draws in software wait for the frames that it has been
/// handed (uploads into a texture, copies off a picture, buffers written, framebuffers switched, flushes, draws, the painter's own
/// indexed draw among them), counted and timed in each frame, those into a texture apart from those on the window, so that a late
/// frame can be told by what it asked of the driver. Only while <see cref="Variable"/> is set.
/// </summary>
public static unsafe class GlCallTimes
{
    /// <summary>Set in the environment of a process whose window times its GL calls.</summary>
    public const string Variable = "HEXMOOR_GL_TIMES";

    private static readonly string[] names =
    [
        "glTexImage2D", "glTexSubImage2D", "glCopyTexSubImage2D", "glBlitFramebuffer", "glReadPixels", "glBindFramebuffer",
        "glGenerateMipmap", "glBufferData", "glBufferSubData", "glMapBufferRange", "glFlush", "glFinish", "glClientWaitSync",
        "glDrawArrays", "glDrawElements", "glDrawArraysInstanced", "glDrawElementsInstanced", "glClear", "glCompileShader",
        "glLinkProgram", "glDrawElementsInstancedBaseVertexBaseInstance", "glDrawArraysInstancedBaseInstance",
    ];

    private static readonly string[] queries =
    [
        "glGetIntegerv", "glGetFramebufferAttachmentParameteriv", "glGetTexLevelParameteriv", "glGetTexParameteriv",
        "glGetSamplerParameteriv",
    ];

    private static readonly nint[] asked = new nint[5];
    private static readonly Dictionary<string, (int Count, long Ticks)> told = [];

    // For the frame log: the texture bound to a draw on the window that took 3 ms or more ("waited-on-tex"), with its size, and the
    // texture that a clear or draw into a framebuffer wrote ("wrote-tex"), so that a draw that waited for a texture painted in the same
    // frame can be told by its number.
    private static void Tell(long started, bool reading, double startedOnCore = -1)
    {
        var elapsed = Stopwatch.GetTimestamp() - started;
        if (startedOnCore >= 0 && ThreadMilliseconds() - startedOnCore >= 2)
        {
            TellCompiled(elapsed);
        }

        if (asked[0] == 0 || (reading && elapsed * 1000 < Stopwatch.Frequency * 3))
        {
            return;
        }

        int id = 0, w = 0, h = 0;
        if (reading && asked[2] != 0)
        {
            ((delegate* unmanaged<uint, int*, void>)asked[0])(0x8069, &id);
            ((delegate* unmanaged<uint, int, uint, int*, void>)asked[2])(0x0DE1, 0, 0x1000, &w);
            ((delegate* unmanaged<uint, int, uint, int*, void>)asked[2])(0x0DE1, 0, 0x1001, &h);
        }
        else if (asked[1] != 0)
        {
            ((delegate* unmanaged<uint, uint, uint, int*, void>)asked[1])(GlFramebuffer, 0x8CE0, 0x8CD1, &id);
        }

        if (!reading)
        {
            Written(id, "drawn");
        }

        var key = (reading ? "waited-on-tex" : "wrote-tex") + id + (reading ? $"-{w}x{h}{Before(id)}" : "");
        told[key] = told.TryGetValue(key, out var was) ? (was.Count + 1, was.Ticks + elapsed) : (1, elapsed);
    }

    // A draw that spent 2 ms or more on the game thread's own core, rather than waiting: a software driver makes the code for a way
    // of drawing in the first draw that asks for it, on the thread that draws. Told with what decides that code: the program, the
    // texture read (its format, size, levels, filters and wrapping), the blend, the stencil and what is drawn into
    // ("slow-draw-on-core-...").
    private static void TellCompiled(long elapsed)
    {
        if (asked[0] == 0)
        {
            return;
        }

        int Get(uint name)
        {
            int value = 0;
            ((delegate* unmanaged<uint, int*, void>)asked[0])(name, &value);
            return value;
        }

        int Tex(uint name)
        {
            int value = 0;
            if (asked[3] != 0)
            {
                ((delegate* unmanaged<uint, uint, int*, void>)asked[3])(0x0DE1, name, &value);
            }

            return value;
        }

        int Level(uint name)
        {
            int value = 0;
            if (asked[2] != 0)
            {
                ((delegate* unmanaged<uint, int, uint, int*, void>)asked[2])(0x0DE1, 0, name, &value);
            }

            return value;
        }

        int Sampler(int sampler, uint name)
        {
            int value = 0;
            if (asked[4] != 0 && sampler != 0)
            {
                ((delegate* unmanaged<uint, uint, int*, void>)asked[4])((uint)sampler, name, &value);
            }

            return value;
        }

        var unit = Get(0x84E0);
        var texture = Get(0x8069);
        var sampler = Get(0x8919);
        var into = 0;
        if (drawingInto != 0 && asked[1] != 0)
        {
            ((delegate* unmanaged<uint, uint, uint, int*, void>)asked[1])(GlFramebuffer, 0x8CE0, 0x8CD1, &into);
        }

        var key = FormattableString.Invariant(
            $"slow-draw-on-core-prog{Get(0x8B8D)}-unit{unit - 0x84C0}-tex{texture}-{Level(0x1000)}x{Level(0x1001)}-fmt{Level(0x1003):x}-maxlevel{Tex(0x813D)}")
            + FormattableString.Invariant(
            $"-sampler{sampler}-min{Sampler(sampler, 0x2801):x}-mag{Sampler(sampler, 0x2800):x}-wrap{Sampler(sampler, 0x2802):x},{Sampler(sampler, 0x2803):x}")
            + FormattableString.Invariant(
            $"-blend{Get(0x0BE2)}-{Get(0x80C9):x},{Get(0x80C8):x}-stencil{Get(0x0B90)}-scissor{Get(0x0C11)}-into{(drawingInto == 0 ? "window" : "tex" + into)}");
        told[key] = told.TryGetValue(key, out var was) ? (was.Count + 1, was.Ticks + elapsed) : (1, elapsed);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private static double ThreadMilliseconds() => ClockGetTime(3, out var now) == 0 ? (now.Seconds * 1e3) + (now.Nanoseconds / 1e6) : 0;

    // When each texture was last written, by which kind of call, so that a draw that waited on one tells how long ago that was.
    private static readonly Dictionary<int, (long Frame, string How)> written = [];
    private static long frames;

    private static void Written(int id, string how) => written[id] = (frames, how);

    private static void WrittenBound(string how)
    {
        if (asked[0] != 0)
        {
            int id = 0;
            ((delegate* unmanaged<uint, int*, void>)asked[0])(0x8069, &id);
            Written(id, how);
        }
    }

    private static string Before(int id) =>
        written.TryGetValue(id, out var last) ? $"-{last.How}-{frames - last.Frame}-frames-before" : "-never-written";

    private const uint GlFramebuffer = 0x8D40;
    private const uint GlDrawFramebuffer = 0x8CA9;

    // Each call is counted twice over: while the window's framebuffer is bound, and, under its name with "@texture", while a
    // texture's is, so that a draw into a camera's texture is told from one on the window.
    private static readonly nint[] real = new nint[names.Length];
    private static readonly int[] counts = new int[names.Length * 2];
    private static readonly long[] ticks = new long[names.Length * 2];
    private static readonly long[] pixels = new long[names.Length * 2];
    private static uint drawingInto;

    public static bool IsOn { get; } = Environment.GetEnvironmentVariable(Variable) != null;

    /// <summary>
    /// What the painter asked of GL in the last frame: each call's name, how often, its time on the wall in milliseconds, and for
    /// uploads and copies the pixels that they moved, for buffers the bytes, for draws the vertices.
    /// </summary>
    public static IReadOnlyList<(string Call, int Count, double Milliseconds, long Pixels)> LastFrame { get; private set; } = [];

    /// <summary>The function to give the painter for a GL name: a timed one in place of those counted, while measuring.</summary>
    internal static nint Wrap(string name, nint found)
    {
        var index = Array.IndexOf(names, name);
        if (IsOn && Array.IndexOf(queries, name) is var query and >= 0)
        {
            asked[query] = found;
        }

        if (!IsOn || index < 0 || found == 0)
        {
            return found;
        }

        real[index] = found;
        return index switch
        {
            0 => (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexImage2D,
            1 => (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage2D,
            2 => (nint)(delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)&CopyTexSubImage2D,
            3 => (nint)(delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&BlitFramebuffer,
            4 => (nint)(delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)&ReadPixels,
            5 => (nint)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer,
            6 => (nint)(delegate* unmanaged<uint, void>)&GenerateMipmap,
            7 => (nint)(delegate* unmanaged<uint, nint, void*, uint, void>)&BufferData,
            8 => (nint)(delegate* unmanaged<uint, nint, nint, void*, void>)&BufferSubData,
            9 => (nint)(delegate* unmanaged<uint, nint, nint, uint, void*>)&MapBufferRange,
            10 => (nint)(delegate* unmanaged<void>)&Flush,
            11 => (nint)(delegate* unmanaged<void>)&Finish,
            12 => (nint)(delegate* unmanaged<nint, uint, ulong, uint>)&ClientWaitSync,
            13 => (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays,
            14 => (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements,
            15 => (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced,
            16 => (nint)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced,
            17 => (nint)(delegate* unmanaged<uint, void>)&Clear,
            18 => (nint)(delegate* unmanaged<uint, void>)&CompileShader,
            19 => (nint)(delegate* unmanaged<uint, void>)&LinkProgram,
            20 => (nint)(delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)&DrawElementsInstancedBaseVertexBaseInstance,
            _ => (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance,
        };
    }

    /// <summary>Finds the queries that the painter never asks for itself, while measuring.</summary>
    internal static void FindQueries(Func<string, nint> find)
    {
        for (var i = 0; IsOn && i < queries.Length; i++)
        {
            asked[i] = asked[i] != 0 ? asked[i] : find(queries[i]);
        }
    }

    /// <summary>Ends a frame's count: what it asked becomes <see cref="LastFrame"/>.</summary>
    internal static void EndFrame()
    {
        if (!IsOn)
        {
            return;
        }

        var frame = new List<(string, int, double, long)>();
        for (var i = 0; i < counts.Length; i++)
        {
            if (counts[i] > 0)
            {
                var name = i < names.Length ? names[i] : names[i - names.Length] + "@texture";
                frame.Add((name, counts[i], ticks[i] * 1000.0 / Stopwatch.Frequency, pixels[i]));
            }
        }

        foreach (var (key, (count, t)) in told)
        {
            frame.Add((key, count, t * 1000.0 / Stopwatch.Frequency, 0));
        }

        told.Clear();
        frames++;
        Array.Clear(counts);
        Array.Clear(ticks);
        Array.Clear(pixels);
        LastFrame = frame;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Add(int index, long started, long moved = 0)
    {
        index += drawingInto == 0 ? 0 : names.Length;
        pixels[index] += moved;
        counts[index]++;
        ticks[index] += Stopwatch.GetTimestamp() - started;
    }

    [UnmanagedCallersOnly]
    private static void TexImage2D(uint a, int b, int c, int d, int e, int f, uint g, uint h, void* i)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real[0])(a, b, c, d, e, f, g, h, i);
        Add(0, t, (long)d * e);
        WrittenBound("made");
    }

    [UnmanagedCallersOnly]
    private static void TexSubImage2D(uint a, int b, int c, int d, int e, int f, uint g, uint h, void* i)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real[1])(a, b, c, d, e, f, g, h, i);
        Add(1, t, (long)e * f);
        WrittenBound("uploaded");
    }

    [UnmanagedCallersOnly]
    private static void CopyTexSubImage2D(uint a, int b, int c, int d, int e, int f, int g, int h)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)real[2])(a, b, c, d, e, f, g, h);
        Add(2, t, (long)g * h);
        WrittenBound("copied");
    }

    [UnmanagedCallersOnly]
    private static void BlitFramebuffer(int a, int b, int c, int d, int e, int f, int g, int h, uint i, uint j)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)real[3])(a, b, c, d, e, f, g, h, i, j);
        if (drawingInto != 0)
        {
            Tell(t, false);
        }

        // Where the copy came from: the window, or a texture painted into.
        if (asked[0] != 0 && asked[1] != 0)
        {
            int from = 0, texture = 0;
            ((delegate* unmanaged<uint, int*, void>)asked[0])(0x8CAA, &from);
            if (from != 0)
            {
                ((delegate* unmanaged<uint, uint, uint, int*, void>)asked[1])(0x8CA8, 0x8CE0, 0x8CD1, &texture);
            }

            var key = from == 0 ? "blit-from-window" : $"blit-from-tex{texture}";
            told[key] = told.TryGetValue(key, out var was) ? (was.Count + 1, was.Ticks) : (1, 0);
        }

        Add(3, t, (long)Math.Abs(g - e) * Math.Abs(h - f));
    }

    [UnmanagedCallersOnly]
    private static void ReadPixels(int a, int b, int c, int d, uint e, uint f, void* g)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)real[4])(a, b, c, d, e, f, g);
        Add(4, t, (long)c * d);
    }

    [UnmanagedCallersOnly]
    private static void BindFramebuffer(uint a, uint b)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, uint, void>)real[5])(a, b);
        Add(5, t);
        if (a is GlFramebuffer or GlDrawFramebuffer)
        {
            drawingInto = b;
        }
    }

    [UnmanagedCallersOnly]
    private static void GenerateMipmap(uint a)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)real[6])(a);
        Add(6, t);
        WrittenBound("mipmapped");
    }

    [UnmanagedCallersOnly]
    private static void BufferData(uint a, nint b, void* c, uint d)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, nint, void*, uint, void>)real[7])(a, b, c, d);
        Add(7, t, b);
    }

    [UnmanagedCallersOnly]
    private static void BufferSubData(uint a, nint b, nint c, void* d)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, nint, nint, void*, void>)real[8])(a, b, c, d);
        Add(8, t, c);
    }

    [UnmanagedCallersOnly]
    private static void* MapBufferRange(uint a, nint b, nint c, uint d)
    {
        var t = Stopwatch.GetTimestamp();
        var mapped = ((delegate* unmanaged<uint, nint, nint, uint, void*>)real[9])(a, b, c, d);
        Add(9, t, c);
        return mapped;
    }

    [UnmanagedCallersOnly]
    private static void Flush()
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<void>)real[10])();
        Add(10, t);
    }

    [UnmanagedCallersOnly]
    private static void Finish()
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<void>)real[11])();
        Add(11, t);
    }

    [UnmanagedCallersOnly]
    private static uint ClientWaitSync(nint a, uint b, ulong c)
    {
        var t = Stopwatch.GetTimestamp();
        var status = ((delegate* unmanaged<nint, uint, ulong, uint>)real[12])(a, b, c);
        Add(12, t);
        return status;
    }

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint a, int b, int c)
    {
        var t = Stopwatch.GetTimestamp();
        var core = ThreadMilliseconds();
        ((delegate* unmanaged<uint, int, int, void>)real[13])(a, b, c);
        Tell(t, drawingInto == 0, core);
        Add(13, t, c);
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint a, int b, uint c, void* d)
    {
        var t = Stopwatch.GetTimestamp();
        var core = ThreadMilliseconds();
        ((delegate* unmanaged<uint, int, uint, void*, void>)real[14])(a, b, c, d);
        Tell(t, drawingInto == 0, core);
        Add(14, t, b);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint a, int b, int c, int d)
    {
        var t = Stopwatch.GetTimestamp();
        var core = ThreadMilliseconds();
        ((delegate* unmanaged<uint, int, int, int, void>)real[15])(a, b, c, d);
        Tell(t, drawingInto == 0, core);
        Add(15, t);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint a, int b, uint c, void* d, int e)
    {
        var t = Stopwatch.GetTimestamp();
        var core = ThreadMilliseconds();
        ((delegate* unmanaged<uint, int, uint, void*, int, void>)real[16])(a, b, c, d, e);
        Tell(t, drawingInto == 0, core);
        Add(16, t);
    }

    [UnmanagedCallersOnly]
    private static void Clear(uint a)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)real[17])(a);
        if (drawingInto != 0)
        {
            Tell(t, false);
        }

        Add(17, t);
    }

    [UnmanagedCallersOnly]
    private static void CompileShader(uint a)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)real[18])(a);
        Add(18, t);
    }

    [UnmanagedCallersOnly]
    private static void LinkProgram(uint a)
    {
        var t = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)real[19])(a);
        Add(19, t);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstancedBaseVertexBaseInstance(uint a, int b, uint c, void* d, int e, int f, uint g)
    {
        var t = Stopwatch.GetTimestamp();
        var core = ThreadMilliseconds();
        ((delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)real[20])(a, b, c, d, e, f, g);
        Tell(t, drawingInto == 0, core);
        Add(20, t, b);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstancedBaseInstance(uint a, int b, int c, int d, uint e)
    {
        var t = Stopwatch.GetTimestamp();
        var core = ThreadMilliseconds();
        ((delegate* unmanaged<uint, int, int, int, uint, void>)real[21])(a, b, c, d, e);
        Tell(t, drawingInto == 0, core);
        Add(21, t, c);
    }
}
