namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for taking up a chat. No script can name it.</summary>
public sealed class SnsResume : InstantCommand;
