namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for naming a speaker.</summary>
public sealed class SetName : ReservedCommand;
