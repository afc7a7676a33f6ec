namespace MIRLAK.Common;

/// <summary>Picks the player's language out of a text, and fits texts to labels.</summary>
public static class MessageUtility
{
    public static string SplitByLanguage(string text) => NotBuilt.Yet("Multi-language texts", text);

    public static string GetEllipsis(string message, Label? label, float textSize_x, float textSize_y, int lineCount, bool bProhibition, string lastString) =>
        NotBuilt.Yet("Multi-language texts", message + lastString);

    public static string ReplaceSpace(string text) => NotBuilt.Yet("Multi-language texts", text);
}
