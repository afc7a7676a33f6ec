/*
 * Holds the message window that Main.Init creates and at once disables for a play; its members
 * pass a feature name, and the text helpers also their text, to NotBuilt.
 */
using MIRLAK.SceneTouch.UI;

namespace MIRLAK.Adv;

/// <summary>The story player's message window.</summary>
public class Message
{
    public Message(Main main, TouchMessageBoxUI? msgBox) => NotBuilt.Yet("Story lines", false);

    public static string ReplaceCallName(int charaNo, string text) => NotBuilt.Yet("Story player", text);

    public static string ReplaceName(string text) => NotBuilt.Yet("Story player", text);

    public static string[] SplitMessage(string text) => NotBuilt.Yet<string[]>("Story player", [text]);

    public void Disable() => NotBuilt.Yet("Story lines", false);

    public IEnumerator Out() => NotBuilt.Routine("Story lines");
}
