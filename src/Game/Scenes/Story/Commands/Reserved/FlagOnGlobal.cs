namespace MIRLAK.Adv.Commands;

/// <summary>Reserved for flags that outlive a story.</summary>
public sealed class FlagOnGlobal : ReservedCommand;
