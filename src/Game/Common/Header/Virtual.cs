/*
 * Follows the item store, but becoming visible leaves a cleared IsAutoUpdate cleared.
 */
using MIRLAK.Network;

namespace MIRLAK.Common.Header;

/// <summary>The player's coins.</summary>
public sealed class Virtual() : StoreCurrency<Virtual>(ItemType.Virtual)
{
    protected override bool ResumesWhenShown => false;
}
