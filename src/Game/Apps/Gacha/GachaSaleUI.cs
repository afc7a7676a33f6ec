namespace MIRLAK.Gacha.UI;

/// <summary>Says which gacha is on sale.</summary>
public class GachaSaleUI : UIBase
{
    public static void Reset() => NotBuilt.Yet("Gacha app");

    public static void ResetTimer() => NotBuilt.Yet("Gacha app", false);

    public static void SetForAppIcon(GachaSaleUI balloon, bool isShown, int gachaId) => NotBuilt.Yet("Gacha app", false);
}
