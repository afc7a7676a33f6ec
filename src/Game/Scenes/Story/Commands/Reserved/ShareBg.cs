namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for sharing a background.</summary>
public sealed class ShareBg : ReservedCommand;
