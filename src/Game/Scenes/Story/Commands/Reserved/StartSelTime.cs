namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for selects against the clock.</summary>
public sealed class StartSelTime : ReservedCommand;
