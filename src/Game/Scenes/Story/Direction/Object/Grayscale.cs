namespace MIRLAK.Adv.Direction.Object;

/// <summary>Black and white.</summary>
public sealed class Grayscale : PostProcessingBase;
