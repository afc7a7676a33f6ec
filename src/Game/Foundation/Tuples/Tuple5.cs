/*
 * Compares and hashes five read-only items in order, with both operators resting on the override
 * of Equals(object).
 */
namespace MathUtil;

/// <summary>Five values that compare and hash by content, fit for a dictionary key.</summary>
public sealed class Tuple<T1, T2, T3, T4, T5>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5)
{
    public T1 Item1 { get; } = item1;

    public T2 Item2 { get; } = item2;

    public T3 Item3 { get; } = item3;

    public T4 Item4 { get; } = item4;

    public T5 Item5 { get; } = item5;

    /// <summary>
    /// Two nulls are equal and a single null is not, as the static object.Equals settles both
    /// before it calls the override.
    /// </summary>
    public static bool operator ==(Tuple<T1, T2, T3, T4, T5>? a, Tuple<T1, T2, T3, T4, T5>? b) => Equals(a, b);

    public static bool operator !=(Tuple<T1, T2, T3, T4, T5>? a, Tuple<T1, T2, T3, T4, T5>? b) => !Equals(a, b);

    public override bool Equals(object? obj) =>
        obj is Tuple<T1, T2, T3, T4, T5> other
        && (Item1, Item2, Item3, Item4, Item5).Equals((other.Item1, other.Item2, other.Item3, other.Item4, other.Item5));

    /// <summary>
    /// Must use no item that Equals ignores, or equal tuples would hash apart and dictionary
    /// lookups would miss.
    /// </summary>
    public override int GetHashCode() => Tuple.HashSeed.Mix(Item1).Mix(Item2).Mix(Item3).Mix(Item4).Mix(Item5);
}
