/*
 * Counts a gain up at once, without the clip that StoreCurrency plays first.
 */
using MIRLAK.Network;

namespace MIRLAK.Common.Header;

/// <summary>The player's karma points.</summary>
public sealed class KarmaPoint() : StoreCurrency<KarmaPoint>(ItemType.Karma)
{
    protected override void OnGain(int oldCount, int total) => CountUp(oldCount, total);
}
