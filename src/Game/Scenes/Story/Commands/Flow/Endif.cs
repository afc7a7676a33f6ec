namespace MIRLAK.Adv.Commands;

/// <summary>Marks the end of a condition.</summary>
public sealed class Endif : InstantCommand;
