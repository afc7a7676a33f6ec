/*
 * Holds seven attribute numbers as one immutable value that can be summed, indexed by attribute
 * number or searched for its largest entry. From builds one by asking a function for each
 * attribute in turn.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>One number for each of the seven attributes, indexed by <see cref="SinsType"/>.</summary>
public readonly record struct SinValues(int Pride, int Greed, int Envy, int Wrath, int Lust, int Glutony, int Sloth)
{
    public const int First = (int)SinsType.pride;
    public const int Last = (int)SinsType.sloth;

    /// <summary>
    /// The order breaks ties, since Largest moves on only to a strictly larger number. With Pride
    /// and Greed both at 50 and the rest lower, greed wins because it stands earlier; seven equal
    /// numbers give glutony.
    /// </summary>
    private static readonly SinsType[] LargestOrder =
        [SinsType.glutony, SinsType.lust, SinsType.greed, SinsType.wrath, SinsType.sloth, SinsType.pride, SinsType.envy];

    public int Sum => Pride + Greed + Envy + Wrath + Lust + Glutony + Sloth;

    /// <summary>The attribute with the largest number.</summary>
    public int Largest
    {
        get
        {
            var best = (int)LargestOrder[0];
            foreach (int sin in LargestOrder)
            {
                best = this[sin] > this[best] ? sin : best;
            }

            return best;
        }
    }

    /// <summary>0 for a number that names no attribute.</summary>
    public int this[int sin] => (SinsType)sin switch
    {
        SinsType.pride => Pride,
        SinsType.greed => Greed,
        SinsType.envy => Envy,
        SinsType.wrath => Wrath,
        SinsType.lust => Lust,
        SinsType.glutony => Glutony,
        SinsType.sloth => Sloth,
        _ => 0,
    };

    /// <summary>
    /// The numbers 1 to 7 reach the constructor by position, so they agree with the indexer only
    /// while SinsType counts from pride to sloth in that same order.
    /// </summary>
    public static SinValues From(Func<int, int> valueOf) => new(valueOf(1), valueOf(2), valueOf(3), valueOf(4), valueOf(5), valueOf(6), valueOf(7));
}
