namespace MIRLAK.Adv;

/// <summary>The story player's message window.</summary>
public class Message
{
    public static string ReplaceCallName(int charaNo, string text) => NotBuilt.Yet("Story player", text);

    public static string ReplaceName(string text) => NotBuilt.Yet("Story player", text);

    public static string[] SplitMessage(string text) => NotBuilt.Yet<string[]>("Story player", [text]);
}
