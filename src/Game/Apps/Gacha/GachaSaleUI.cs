namespace MIRLAK.Gacha.UI;

/// <summary>Says which gacha is on sale.</summary>
public class GachaSaleUI : UIBase
{
    /// <summary>The label for Japanese; <see cref="textSale2"/> serves every other language.</summary>
    [Bound] protected Label? textSale1;
    [Bound] protected Label? textSale2;

    public static void Reset() => NotBuilt.Yet("Gacha app");

    public static void ResetTimer() => NotBuilt.Yet("Gacha app", false);

    /// <summary>Rebuilds the sale and badge texts at once.</summary>
    public static void ResetTimerImmediate() => NotBuilt.Yet("Gacha app");

    public static void SetForAppIcon(GachaSaleUI balloon, bool isShown, int gachaId) => NotBuilt.Yet("Gacha app", false);
}
