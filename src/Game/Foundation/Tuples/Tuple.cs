/*
 * Lets type inference pick the item types when a tuple is built, takes one apart into out
 * variables, and supplies the hash step that the tuple classes chain from one shared seed.
 */
namespace MathUtil;

/// <summary>Creates and unpacks tuples.</summary>
public static class Tuple
{
    internal const int HashSeed = 17;
    private const int HashFactor = 23;

    public static Tuple<T1, T2> Create<T1, T2>(T1 item1, T2 item2) =>
        new(item1, item2);

    /// <summary>
    /// Reads the items before assigning, so a null tuple throws and leaves the caller's variables
    /// as they were.
    /// </summary>
    public static void Unpack<T1, T2>(
        this Tuple<T1, T2> tuple, out T1 ref1, out T2 ref2) =>
        (ref1, ref2) = (tuple.Item1, tuple.Item2);

    public static Tuple<T1, T2, T3> Create<T1, T2, T3>(T1 item1, T2 item2, T3 item3) =>
        new(item1, item2, item3);

    public static void Unpack<T1, T2, T3>(
        this Tuple<T1, T2, T3> tuple, out T1 ref1, out T2 ref2, out T3 ref3) =>
        (ref1, ref2, ref3) = (tuple.Item1, tuple.Item2, tuple.Item3);

    public static Tuple<T1, T2, T3, T4> Create<T1, T2, T3, T4>(T1 item1, T2 item2, T3 item3, T4 item4) =>
        new(item1, item2, item3, item4);

    public static void Unpack<T1, T2, T3, T4>(
        this Tuple<T1, T2, T3, T4> tuple, out T1 ref1, out T2 ref2, out T3 ref3, out T4 ref4) =>
        (ref1, ref2, ref3, ref4) = (tuple.Item1, tuple.Item2, tuple.Item3, tuple.Item4);

    public static Tuple<T1, T2, T3, T4, T5> Create<T1, T2, T3, T4, T5>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5) =>
        new(item1, item2, item3, item4, item5);

    public static void Unpack<T1, T2, T3, T4, T5>(
        this Tuple<T1, T2, T3, T4, T5> tuple, out T1 ref1, out T2 ref2, out T3 ref3, out T4 ref4, out T5 ref5) =>
        (ref1, ref2, ref3, ref4, ref5) = (tuple.Item1, tuple.Item2, tuple.Item3, tuple.Item4, tuple.Item5);

    /// <summary>
    /// Multiplying before adding makes order count: from 17, the integers 1 and 2 give 392 then
    /// 9018, while 2 and 1 give 393 then 9040. A null item adds 0, and overflow wraps instead of
    /// throwing.
    /// </summary>
    internal static int Mix<T>(this int hash, T item) => unchecked(hash * HashFactor + (item?.GetHashCode() ?? 0));
}
