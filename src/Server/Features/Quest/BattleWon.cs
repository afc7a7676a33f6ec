namespace Hexmoor.Server;

/// <summary>A battle was won, played or skipped. With <paramref name="WantsSuggestion"/> a visit to the touch scene is to follow.</summary>
public sealed record BattleWon(QuestPart Part, int Star, int[] CharacterCards, bool WantsSuggestion);

/// <summary>A battle of a part was lost or given up.</summary>
public sealed record BattleLost(QuestPart Part);
