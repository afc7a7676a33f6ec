namespace MIRLAK.Adv.Commands;

/// <summary>A chapter heading, which shows nothing.</summary>
public sealed class CTitle : InstantCommand;
