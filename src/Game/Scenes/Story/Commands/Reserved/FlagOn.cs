namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for flags. No script can name it.</summary>
public sealed class FlagOn : InstantCommand;
