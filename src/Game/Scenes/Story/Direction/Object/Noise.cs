namespace MIRLAK.Adv.Direction.Object;

/// <summary>Film grain.</summary>
public sealed class Noise : PostProcessingBase;
