namespace MIRLAK.Gacha.Animation;

/// <summary>The noise over the board while the planchette walks.</summary>
public sealed class NoiseAnimation : UIBase
{
    /// <summary>Ends the noise at once; null while no noise is shown.</summary>
    public static Action? Call_Skip_Noise { get; set; }
}
