/*
 * Pairs content equality with a hash over the same three items, so that equal tuples find each
 * other in a dictionary.
 */
namespace MathUtil;

/// <summary>Three values that compare and hash by content, fit for a dictionary key.</summary>
public sealed class Tuple<T1, T2, T3>(T1 item1, T2 item2, T3 item3)
{
    public T1 Item1 { get; } = item1;

    public T2 Item2 { get; } = item2;

    public T3 Item3 { get; } = item3;

    public static bool operator ==(Tuple<T1, T2, T3>? a, Tuple<T1, T2, T3>? b) => Equals(a, b);

    public static bool operator !=(Tuple<T1, T2, T3>? a, Tuple<T1, T2, T3>? b) => !Equals(a, b);

    public void Unpack(Action<T1, T2, T3> unpackDelegate) => unpackDelegate(Item1, Item2, Item3);

    /// <summary>
    /// The value tuples compare item by item with each type's default comparer, so two null items
    /// match; a null obj fails the type test.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is Tuple<T1, T2, T3> other
        && (Item1, Item2, Item3).Equals((other.Item1, other.Item2, other.Item3));

    public override int GetHashCode() => Tuple.HashSeed.Mix(Item1).Mix(Item2).Mix(Item3);
}
