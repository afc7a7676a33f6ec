namespace MIRLAK.Gacha.UI;

/// <summary>Says which gacha is on sale.</summary>
public class GachaSaleUI
{
    public static void Reset() => NotBuilt.Yet("Gacha app");
}
