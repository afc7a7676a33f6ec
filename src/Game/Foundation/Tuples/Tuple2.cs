/*
 * Holds two read-only items and routes the operators and the typed Equals to the override of
 * Equals(object), which covers the same items as the hash.
 */
namespace MathUtil;

/// <summary>Two values that compare and hash by content, fit for a dictionary key.</summary>
public sealed class Tuple<T1, T2>(T1 item1, T2 item2) : IEquatable<Tuple<T1, T2>>
{
    public T1 Item1 { get; } = item1;

    public T2 Item2 { get; } = item2;

    /// <summary>
    /// Binds to the static object.Equals, which settles nulls and then calls the override, so the
    /// typed Equals can use == without recursing.
    /// </summary>
    public static bool operator ==(Tuple<T1, T2>? a, Tuple<T1, T2>? b) => Equals(a, b);

    public static bool operator !=(Tuple<T1, T2>? a, Tuple<T1, T2>? b) => !Equals(a, b);

    public void Unpack(Action<T1, T2> unpackDelegate) => unpackDelegate(Item1, Item2);

    public bool Equals(Tuple<T1, T2>? other) => this == other;

    public override bool Equals(object? obj) =>
        obj is Tuple<T1, T2> other
        && (Item1, Item2).Equals((other.Item1, other.Item2));

    public override int GetHashCode() => Tuple.HashSeed.Mix(Item1).Mix(Item2);

    public override string ToString() => $"Tuple({Item1},{Item2})";
}
