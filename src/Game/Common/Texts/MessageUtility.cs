namespace MIRLAK.Common;

/// <summary>Picks the player's language out of a text, and fits texts to labels.</summary>
public static class MessageUtility
{
    public static string SplitByLanguage(string text) => NotBuilt.Yet("Multi-language texts", text);

    public static string ReplaceSpace(string text) => NotBuilt.Yet("Multi-language texts", text);
}
