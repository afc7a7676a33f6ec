namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for removing a member from a chat. No script can name it.</summary>
public sealed class SnsDelUser : InstantCommand;
