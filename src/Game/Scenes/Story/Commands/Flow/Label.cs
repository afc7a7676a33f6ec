namespace MIRLAK.Adv.Commands;

/// <summary>Marks the target of a jump.</summary>
public sealed class Label : InstantCommand;
