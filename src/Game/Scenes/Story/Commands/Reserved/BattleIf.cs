namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for testing the result of a battle.</summary>
public sealed class BattleIf : ReservedCommand;
