namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for setting a chat aside. No script can name it.</summary>
public sealed class SnsSuspend : InstantCommand;
