namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for choices against the clock.</summary>
public sealed class SelTime : ReservedCommand;
