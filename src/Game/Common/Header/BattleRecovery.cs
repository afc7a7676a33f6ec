using MIRLAK.Network;

namespace MIRLAK.Common.Header;

/// <summary>The player's tickets for further performances.</summary>
public sealed class BattleRecovery() : PaidCurrency<BattleRecovery>(ItemType.BattleRecovery);
