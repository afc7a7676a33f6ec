namespace MIRLAK.CardCutin;

/// <summary>One step of the cut-in that presents what the player has obtained.</summary>
public class CutinData;
