/*
 * Sends each gain straight to CountUp, bypassing the base class's OnGain.
 */
using MIRLAK.Network;

namespace MIRLAK.Common.Header;

/// <summary>The player's exchange medals.</summary>
public sealed class ChangeItem() : StoreCurrency<ChangeItem>(ItemType.Exchange)
{
    protected override void OnGain(int oldCount, int total) => CountUp(oldCount, total);
}
