namespace MIRLAK.Gacha.Direction;

/// <summary>Makes the letters that the planchette spells.</summary>
public static class TextGenerator
{
    public static string Generate(int count) => NotBuilt.Yet("Gacha app", "");
}
