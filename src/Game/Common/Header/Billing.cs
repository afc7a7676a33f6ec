using MIRLAK.Network;

namespace MIRLAK.Common.Header;

/// <summary>The player's gems.</summary>
public sealed class Billing() : PaidCurrency<Billing>(ItemType.GemCard);
