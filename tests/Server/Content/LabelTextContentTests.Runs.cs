using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using MIRLAK.Adv;
using MIRLAK.Adv.Menu;
using MIRLAK.Chat.Room;
using MIRLAK.SceneTouch.UI;
using RoomDate;
using UI;
using Command = MIRLAK.Adv.Command;
using StoryScript = MIRLAK.Adv.ScriptData;

namespace Hexmoor.Server.Tests.Content;

public sealed partial class LabelTextContentTests
{
    /// <summary>What the player's name stands for in a line, in English and Japanese.</summary>
    private const string PlayerName = "Robin", PlayerNameInJapanese = "オナマエ";

    /// <summary>
    /// The boxes that show the lines of scripts, by the view and field that hold their label, and what each shows: the story's
    /// window, a call's and a date's, the visits' box, a chat's bubbles and the story log. Each pages its lines as the game does,
    /// at the width that it breaks them by: its label's own, or that less a letter of slack. A chapter's title is not paged, and
    /// shows in its label's own box.
    /// </summary>
    private static readonly (Type View, string Field, string Within, ScriptKind Shows, Func<Label, float, float> PagedAt)[] Pagers =
    [
        (typeof(TouchMessageBoxUI), "messageLabel", "/MessageBox/Box/Speech", ScriptKind.Story, (_, width) => width),
        (typeof(TouchMessageBoxUI), "messageLabel", "/Box/Speech", ScriptKind.Call, (_, width) => width),
        (typeof(TouchMessageBoxUI), "messageLabel", "/Frame/Speech", ScriptKind.Visit, (_, width) => width),
        (typeof(RoomDateSerifUI), "messageText", "", ScriptKind.Date, (_, width) => width),
        (typeof(TalkItem), "textMessage", "", ScriptKind.Chat, (label, _) => TalkItemWidth - label.FontSize),
        (typeof(LogListItemContent), "text", "", ScriptKind.Story | ScriptKind.Call | ScriptKind.Chat | ScriptKind.Choice | ScriptKind.Date,
            (label, width) => width - label.FontSize),
        (typeof(TitleView), "text", "", ScriptKind.Title, (_, _) => float.NaN),
    ];

    /// <summary>The width that a chat's bubble breaks its lines by, before its letter of slack.</summary>
    private static readonly float TalkItemWidth =
        Convert.ToSingle(typeof(TalkItem).GetField("TextWidth", BindingFlags.NonPublic | BindingFlags.Static)!.GetRawConstantValue());

    [Flags]
    private enum ScriptKind
    {
        Story = 1, Call = 2, Chat = 4, Choice = 8, Date = 16, Visit = 32, Title = 64,
    }

    /// <summary>The texts that reach the screen while the game runs, from what content writes in both languages besides its tables.</summary>
    private static class RunTexts
    {
        /// <summary>The lines of the web pages, the terms among them, each written "English // Japanese".</summary>
        public static IEnumerable<(string Source, string English, string Japanese)> Pages() =>
            Directory.EnumerateFiles(Path.Combine(Root, "content"), "*.pages", SearchOption.AllDirectories)
                .SelectMany(file => File.ReadLines(file).Select((line, i) => (Source: $"{Path.GetRelativePath(Root, file)}:{i + 1}", Parts: line.Split(" // "))))
                .Where(line => line.Parts.Length == 2).Select(line => (line.Source, line.Parts[0], line.Parts[1]));

        /// <summary>Every line of the built scripts, stories, calls, chats and dates, and every visit's words, by what shows them.</summary>
        public static List<(ScriptKind Kind, string Source, string English, string Japanese)> Lines()
        {
            List<(ScriptKind, string, string, string)> lines = [];
            var bundles = Path.Combine(BuildOptions.ForThisCheckout().OutputFolder, "served", "bundles");
            foreach (var file in Directory.EnumerateFiles(bundles, "*.bundle", SearchOption.AllDirectories))
            {
                foreach (var script in Bundle.FromFile(file)?.LoadAll<StoryScript>() ?? [])
                {
                    foreach (var command in script.commands)
                    {
                        ScriptKind? kind = command.commandName switch
                        {
                            "text" or "still_text" => ScriptKind.Story,
                            "phone_text" => ScriptKind.Call,
                            "sns_text" => ScriptKind.Chat,
                            _ => null,
                        };
                        var (index, shown) = command.commandName switch
                        {
                            "sel_text" => (1, ScriptKind.Choice),
                            "show_title" => (0, ScriptKind.Title),
                            _ => (3, kind ?? 0),
                        };
                        if (shown != 0)
                        {
                            lines.AddRange(Pages(shown, $"{Path.GetFileNameWithoutExtension(file)} {command.id}", command.args[index]));
                        }
                    }
                }
            }

            foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "content"), "*.roomscript", SearchOption.AllDirectories))
            {
                foreach (var (line, at) in File.ReadLines(file).Select((line, i) => (line.Split('|').Select(cell => cell.Trim()).ToArray(), i + 1)).Where(line => line.Item1[0] == "text" && line.Item1.Length > 4))
                {
                    lines.AddRange(Pages(ScriptKind.Date, $"{Path.GetRelativePath(Root, file)}:{at}", line[4]));
                }
            }

            var touch = Path.Combine(Root, "content", "touch", "cast.touch");
            foreach (var (cells, at) in File.ReadLines(touch).Select((line, i) => (line.Split('|').Select(cell => cell.Trim()).ToArray(), i + 1)))
            {
                if (cells is [_, var english, var japanese] && japanese.Any(LineBreaks.IsWide))
                {
                    lines.Add((ScriptKind.Visit, $"{Path.GetRelativePath(Root, touch)}:{at}", english.Replace("\\n", "\n"), japanese.Replace("\\n", "\n")));
                }
            }

            return lines;
        }

        /// <summary>A packed line ("Japanese@English"), a page at a time as the player reads it.</summary>
        private static IEnumerable<(ScriptKind, string, string, string)> Pages(ScriptKind kind, string source, string packed)
        {
            var parts = packed.Replace("@@", "\u0001").Split('@').Select(part => part.Replace("\u0001", "@")).ToArray();
            if (parts is not [var japanese, var english] || japanese.Trim().Length == 0)
            {
                yield break;
            }

            var (japanesePages, englishPages) = (PagesOf(japanese, PlayerNameInJapanese), PagesOf(english, PlayerName));
            for (var i = 0; i < Math.Min(japanesePages.Length, englishPages.Length); i++)
            {
                yield return (kind, source, englishPages[i], japanesePages[i]);
            }
        }

        private static string[] PagesOf(string text, string name) =>
            text.Replace(PlayerNameInJapanese, name).Replace("\\n", "\n").Split([Command.PageSeparator, "<br>"], StringSplitOptions.TrimEntries);
    }

    /// <summary>The names from the object that has the view down to the label, parted by '/': "MessageBox/Box/Speech".</summary>
    private static string WithinView(Label label, Type view)
    {
        List<string> names = [];
        for (Transform? at = label.Transform; at is not null; at = at.Parent)
        {
            names.Insert(0, at.SceneObject.Name);
            if (at.SceneObject.GetComponent(view) is not null)
            {
                break;
            }
        }

        return "/" + string.Join('/', names);
    }

    /// <summary>
    /// The keys that the guide's bubble and the toasts show, which the code that they run in names without setting a label: every
    /// guide's words in the bubble that the guide shares between screens, in its landscape and its portrait form.
    /// </summary>
    private static IEnumerable<string> ShownByRunning(string path, Type type, string field, CodeTexts code) => (type, field) switch
    {
        ({ FullName: "MIRLAK.Tutorial.Message" }, "textSentence") when path.StartsWith("Tutorial/Message_Tutorial", StringComparison.Ordinal) =>
            code.Known.Where(key => key.StartsWith("TUTORIAL_MESSAGE_", StringComparison.Ordinal)),
        ({ Name: "ToastCommonBar" }, "toastText") => code.Toasts,
        ({ Name: "GachaSaleUI" }, "textSale1" or "textSale2") => code.Known.Where(key => key.StartsWith("GACHA_MODAL_CONFIRM_HUKIDASHI_", StringComparison.Ordinal)),
        _ => [],
    };

    /// <summary>
    /// Every line that a script or a visit says, in both languages, laid out in each box that shows it at the width that the box
    /// breaks it by: none runs past the box, and no Japanese line ends inside a word or before a phrase that would fit.
    /// </summary>
    private static void CheckScriptLines(string path, Label label, SceneObject copy, List<(ScriptKind Kind, string Source, string English, string Japanese)> lines,
        HashSet<string> laidOut, SortedSet<string> found, ref int count)
    {
        var holders = FieldsThatHold(label, copy).ToList();
        var pager = Pagers.FirstOrDefault(pager => holders.Contains((pager.View, pager.Field))
            && (pager.Within.Length == 0 || WithinView(label, pager.View).EndsWith(pager.Within, StringComparison.Ordinal)));
        if (pager.View is null || BoxOf(label) is not { } box)
        {
            return;
        }

        var width = pager.PagedAt(label, box.X);
        var settings = float.IsNaN(width) ? label.SettingsFor(box) : label.SettingsFor(new Vector2(width, float.PositiveInfinity)) with { BestFit = false };
        if (!laidOut.Add($"{pager.Shows} {settings.Box} {settings.FontSize}"))
        {
            return;
        }

        foreach (var (_, source, english, japanese) in lines.Where(line => pager.Shows.HasFlag(line.Kind)))
        {
            foreach (var (language, text) in new[] { ("English", english), ("Japanese", japanese) })
            {
                var plain = EmojiText.ParseText(text, [], []);
                if (plain.Trim().Length == 0)
                {
                    continue;
                }

                count++;
                var layout = new TextLayout(plain, settings);
                if (Fault(layout, settings, plain, settings.Box, language == "Japanese") is { } fault)
                {
                    found.Add($"{path}: {NameOf(label)} with {source} ({language}) {fault}");
                }
            }
        }
    }
}
