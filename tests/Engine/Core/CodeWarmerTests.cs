/*
 * Checks CodeWarmer by counting the methods the runtime has compiled, as JitInfo reports them for
 * the current thread. Types are warmed, then called between two counts that must be equal; an
 * unwarmed class shows that the count does rise otherwise. A shared counter, changed only by the
 * code of one warmed type, shows that warming does not run it.
 */
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Hexmoor.Engine.Tests.Core;

public sealed class CodeWarmerTests
{
    private static int untouchedConstructions;

    [Fact]
    public async Task WarmedCodeIsNotCompiledAgainWhenFirstCalled()
    {
        await CodeWarmer.Warm([typeof(Warmed), typeof(WarmedOverride)]);

        // No await may come between the two counts: the test could resume on another thread, whose
        // count is unrelated.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var total = Warmed.Run(new WarmedOverride());

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        // The override's 2, triple(10), the iterator's 5, the tap's lane and one busy lane make
        // 42, so each construct in Run really ran.
        Assert.Equal(2 + 30 + 5 + 4 + 1, total);
    }

    [Fact]
    public void CodeNotWarmedIsCompiledWhenFirstCalled()
    {
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Cold.Run();

        Assert.True(JitInfo.GetCompiledMethodCount(currentThread: true) > compiled);
    }

    [Fact]
    public async Task WarmingRunsNothingAndSkipsWhatHasNoBodyOfItsOwn()
    {
        await CodeWarmer.Warm([typeof(Untouched), typeof(Abstract), typeof(Generic<>)]);

        Assert.Equal(0, untouchedConstructions);
    }

    private class Warmed
    {
        private readonly List<Tap> taps = [];
        private readonly Dictionary<Lane, (float Time, int Count)> lanes = [];

        private enum Lane
        {
            Upper,
            Lower,
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Run(Warmed target)
        {
            // An iterator's body runs only on MoveNext; without that call Current would not be 5.
            var steps = target.Steps().GetEnumerator();
            steps.MoveNext();
            Func<int, int> triple = value => value * 3;
            target.taps.Add(new Tap { Lane = 4 });
            target.lanes[Lane.Lower] = (0.5f, 1);
            var busy = target.lanes.Where(lane => lane.Value.Count > 0).ToList();
            return target.Virtual() + triple(10) + steps.Current + target.taps[0].Lane + busy.Count;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public virtual int Virtual() => 1;

        private IEnumerable<int> Steps()
        {
            yield return 5;
        }
    }

    private struct Tap
    {
        public int Lane;
    }

    private sealed class WarmedOverride : Warmed
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public override int Virtual() => 2;
    }

    private static class Cold
    {
        /// <summary>
        /// Inlined, this body would be compiled as part of its caller and add nothing to the count.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Run() => 7;
    }

    private static class Untouched
    {
        /// <summary>
        /// Adds 1 where Mark adds 10, so a failing total tells which of them ran.
        /// </summary>
        static Untouched() => untouchedConstructions++;

        public static void Mark() => untouchedConstructions += 10;
    }

    private abstract class Abstract
    {
        public abstract int Value();

        public static T Echo<T>(T value) => value;
    }

    private sealed class Generic<T>
    {
        public T? Value { get; set; }
    }
}
