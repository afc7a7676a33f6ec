namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for starting a battle. No script can name it.</summary>
public sealed class GoBattle : InstantCommand;
