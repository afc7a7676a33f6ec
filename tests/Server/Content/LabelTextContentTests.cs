using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using MIRLAK.Localize;
using MIRLAK.Network;
using UI;

namespace Hexmoor.Server.Tests.Content;

/// <summary>
/// Every label of every template shows each text that can fill it whole, in both languages, at the template's own size: none runs
/// out of its box, is cut short or shrinks under the smallest size, and no Japanese line ends inside a word or phrase, as the
/// engine's line breaking sees phrases.
/// A label's texts are those of its own key, the keys that its view's code gives it, and the master columns that the code gives it.
/// The boxes that show what runs, the guide's bubble and the toasts, show every guide's words and every toast that code names; and
/// the boxes that page the lines of scripts (the story's window and log, calls, chats, dates and visits) each lay out every line
/// that they show at the width that they break it by.
/// </summary>
[Collection(EngineWorld.Name)]
public sealed partial class LabelTextContentTests
{
    private const float Tolerance = 0.5f;

    /// <summary>The share of its box that a wrapped line may leave free, and how much wider than its box a text may be and still count as nearly fitting.</summary>
    private const float FreeShare = 1f / 3, NearlyFits = 1f / 20;

    /// <summary>The smallest size that any text is set at, where a box that shrinks its text to fit still leaves it readable.</summary>
    private const float SmallestSize = 16;

    /// <summary>What a placeholder stands for while a label is measured: a count, a name or a price of a few characters.</summary>
    private const string Filling = "12";

    private static readonly FieldInfo KeyOf = typeof(LocalizeText).GetField("key", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private static readonly string[] Languages = ["English", "Japanese"];

    /// <summary>Objects whose labels never show all that their view can give them, by template and the object's name.</summary>
    private static readonly (string Template, string Object, string Why)[] Spared =
    [
        ("Scenes/SceneGacha", "Templates", "the bonus row's small cards show a card or a fragment, never a count or what is held"),
    ];

    [Fact]
    public void EveryLabelShowsEachTextThatCanFillItWhole()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        var table = Resources.Load<LocalizeData>("Localize/localize")!;
        var code = CodeTexts.Read(table.keys);
        var master = MasterTexts.Read();
        var lines = RunTexts.Lines();
        var (labels, measured, texts, said, found) = (0, 0, 0, 0, new SortedSet<string>(StringComparer.Ordinal));
        HashSet<string> boxes = [];
        foreach (string path in Templates.Paths)
        {
            SceneObject copy = LaidOut(path);
            foreach (Label label in copy.GetComponentsInChildren<Label>(includeInactive: true))
            {
                labels++;
                CheckScriptLines(path, label, copy, lines, boxes, found, ref said);
                var fills = FillsOf(path, label, copy, code, master).ToList();
                if (fills.Count == 0 || BoxOf(label) is not { } box || IsSpared(path, label))
                {
                    continue;
                }

                measured++;
                foreach (var (source, byLanguage) in fills)
                {
                    foreach (var language in Languages)
                    {
                        var text = Filled(byLanguage(table, language), language);
                        if (text.Trim().Length == 0)
                        {
                            continue;
                        }

                        texts++;
                        var settings = label.SettingsFor(box);
                        var layout = new TextLayout(text, settings);
                        if (Fault(layout, settings, text, box, language == "Japanese") is { } fault)
                        {
                            found.Add($"{path}: {NameOf(label)} with {source} ({language}) {fault}");
                        }
                    }
                }
            }
        }

        Assert.True(found.Count == 0, $"{found.Count} faults:\n{string.Join('\n', found)}");
        Assert.True(labels > 5000 && measured > 2000 && texts > 10000, $"Only {labels} labels, {measured} measured with {texts} texts.");
        Assert.True(lines.Count > 800 && said > 4 * lines.Count && code.Toasts.Count > 40
            && Enum.GetValues<ScriptKind>().All(kind => lines.Any(line => line.Kind == kind) && boxes.Any(box => box.Contains(kind.ToString(), StringComparison.Ordinal))),
            $"Only {lines.Count} lines of scripts, laid out {said} times in {string.Join("; ", boxes)}, and {code.Toasts.Count} toasts.");
    }

    /// <summary>
    /// A Japanese line that wraps where more of it would fit fails: a short name parted though a little more room would hold it
    /// whole, and a line laid out in a narrower box than the one it is shown in, which ends before phrases that would fit.
    /// </summary>
    [Theory]
    [InlineData("鬼火狩りスカウト", 156, 156, "wraps with")]
    [InlineData("鬼火狩りスカウト", 160, 160, null)]
    [InlineData("鬼火狩りスカウト", 120, 120, null)]
    [InlineData("霧が来る前に広場の街灯をともし、夜明けにまた消して回る。", 130, 300, "ends a line before room for a phrase")]
    [InlineData("霧が来る前に広場の街灯をともし、夜明けにまた消して回る。", 300, 300, null)]
    public void AJapaneseLineThatCouldHoldMoreFails(string text, float laidIn, float shownIn, string? fault)
    {
        var settings = new TextSettings { Font = "Noto Sans CJK JP", FontSize = 20 };
        var layout = new TextLayout(text, settings with { Box = new Vector2(laidIn, 200) });
        var found = Fault(layout, settings with { Box = new Vector2(shownIn, 200) }, text, new Vector2(shownIn, 200), japanese: true);
        if (fault is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.StartsWith(fault, found);
        }
    }

    /// <summary>The game's name, which Japanese running text writes in katakana; only a hashtag keeps the Latin one in both.</summary>
    private const string GameName = "Hexmoor";

    /// <summary>
    /// An English text never takes the Japanese colon, a Japanese one never leaves a performer's name or the game's in Latin letters,
    /// and code gives no label words of one language.
    /// </summary>
    [Fact]
    public void EveryTextIsInTheScriptOfItsLanguage()
    {
        ContentBuild.Run();
        var table = Resources.Load<LocalizeData>("Localize/localize")!;
        var master = MasterTexts.Read();
        var names = MasterTexts.CastNames().Append(GameName).ToList();
        List<string> found = [];
        IEnumerable<(string Source, string English, string Japanese)> all =
            [.. table.keys.Select(key => (key, table.Get(key, "English"), table.Get(key, "Japanese"))),
             .. master.All.Select(cell => (cell.Column, cell.English, cell.Japanese)),
             .. RunTexts.Pages()];
        foreach (var (source, english, japanese) in all)
        {
            if (english.Contains('：'))
            {
                found.Add($"{source}: a full-width colon in English: {english}");
            }

            if (japanese != english && names.FirstOrDefault(name => Regex.IsMatch(japanese, $@"(?<![A-Za-z#]){name}(?![A-Za-z])")) is { } latin)
            {
                found.Add($"{source}: {latin} in Latin letters in Japanese: {japanese}");
            }
        }

        found.AddRange(CodeTexts.LiteralsInTheWrongScript());
        found.AddRange(CodeTexts.Read(table.keys).Words);
        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    private static SceneObject LaidOut(string path)
    {
        SceneObject copy = new Copier().CopyTree(Templates.Find(path)!);
        if (copy.GetComponent<RectTransform>() is { } root)
        {
            // A screen fills the window; a dialog or row keeps its own size.
            if (copy.GetComponent<Canvas>() is not null && root.AnchorMin == Vector2.Zero && root.AnchorMax == Vector2.One)
            {
                (root.AnchorMin, root.AnchorMax, root.SizeDelta) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(Screen.ReferenceLong, Screen.ReferenceShort));
            }

            LayoutSystem.Rebuild(root);
        }

        return copy;
    }

    /// <summary>The box that a label's text has: its own size, or none on an axis that it fits to its text, up to its widest.</summary>
    private static Vector2? BoxOf(Label label)
    {
        var size = label.RectTransform.Rect.Size;
        var fitter = label.GetComponent<SizeFitter>();
        var most = label.GetComponent<LayoutElement>();
        var group = label.Transform.Parent?.SceneObject.GetComponent<LayoutGroup>();

        // A label in a row or column takes the room that its group gives it along it, after the texts that code fills in.
        var (alongRow, alongColumn) = (group is RowLayout or GridLayout, group is ColumnLayout or GridLayout);
        var width = fitter is { Horizontal: not FitMode.None } || alongRow ? most is { MaxWidth: > 0 } ? most.MaxWidth : float.PositiveInfinity : size.X;
        var height = fitter is { Vertical: not FitMode.None } || alongColumn ? float.PositiveInfinity : size.Y;

        // A box that only code or a clip gives a size is not measured here.
        return width <= 1 || height <= 1 ? null : new Vector2(width, height);
    }

    private static string? Fault(TextLayout layout, in TextSettings settings, string text, Vector2 box, bool japanese)
    {
        var shown = Shown(layout, text);
        if (layout.FontSize < SmallestSize - Tolerance)
        {
            return $"is set at {layout.FontSize:0.#}, under the smallest size of {SmallestSize}, in a box of {box.X:0}x{box.Y:0}: {shown}";
        }

        if (layout.VisibleCharacterCount < text.TrimEnd().Length)
        {
            return $"is cut in a box of {box.X:0}x{box.Y:0} at {layout.FontSize} ({layout.VisibleCharacterCount} of {text.Length}, {layout.Size.X:0}): {shown}";
        }

        if (layout.Size.X > box.X + Tolerance || (layout.Lines.Count > 1 && layout.Size.Y > box.Y + Tolerance))
        {
            return $"takes {layout.Size.X:0}x{layout.Size.Y:0} of a box of {box.X:0}x{box.Y:0}: {shown}";
        }

        if (japanese && layout.BreaksAWord)
        {
            return $"breaks inside a word in a box of {box.X:0}: {shown}";
        }

        return japanese ? WrapsWithRoomToSpare(layout, settings, text, box) ?? EndsBeforeRoomForAPhrase(layout, settings, text, box) : null;
    }

    /// <summary>
    /// A short text that parts over lines though a twentieth more room would hold it on one: each line then leaves a third of
    /// the box free, where the text would fit if its box were set a little wider or its size a little smaller.
    /// </summary>
    private static string? WrapsWithRoomToSpare(TextLayout layout, in TextSettings settings, string text, Vector2 box)
    {
        var soft = SoftBreaks(layout, text).FirstOrDefault(line => layout.Lines[line].Width < box.X * (1 - FreeShare), -1);
        if (soft < 0)
        {
            return null;
        }

        var paragraph = ParagraphAround(text, layout.Lines[soft].StartIndex);
        var whole = new TextLayout(paragraph, settings with { Box = new Vector2(float.PositiveInfinity, box.Y) }).Size.X;
        return whole <= box.X * (1 + NearlyFits)
            ? $"wraps with {box.X - layout.Lines[soft].Width:0} of a box of {box.X:0} free, though one line of {whole:0} would nearly fit: {Shown(layout, text)}"
            : null;
    }

    /// <summary>
    /// A Japanese line that ends at one phrase though a later one, before the next line's end, would still have fitted on it. A
    /// line may end early at a comma or a full stop, the line before a paragraph's last may give it a phrase, so that no word
    /// stands alone there, and a line ends before an adjective rather than part it from its noun.
    /// </summary>
    private static string? EndsBeforeRoomForAPhrase(TextLayout layout, in TextSettings settings, string text, Vector2 box)
    {
        var plain = layout.Shaped.Plain;
        if (plain != text || layout.Shaped.Phrases is not { } phrases)
        {
            return null;
        }

        foreach (var line in SoftBreaks(layout, text))
        {
            var (start, end) = (layout.Lines[line].StartIndex, layout.Lines[line + 1].StartIndex);
            var nextEnd = line + 2 < layout.Lines.Count ? layout.Lines[line + 2].StartIndex : text.Length;
            if (LineBreaks.EndsClause(text[end - 1]) || nextEnd == text.Length || text[nextEnd - 1] == '\n')
            {
                continue;
            }

            for (var later = nextEnd - 1; later > end; later--)
            {
                if (phrases[later] && LineBreaks.IsAllowedAt(text, later) && !LineBreaks.IsInsideWord(text, later, phrases)
                    && !LineBreaks.PartsDescriberFromNoun(text, later)
                    && new TextLayout(text[start..later], settings with { Box = new Vector2(float.PositiveInfinity, box.Y) }).Size.X <= box.X + Tolerance)
                {
                    return $"ends a line before room for a phrase in a box of {box.X:0}: {Shown(layout, text)}, which could end after {text[end..later]}";
                }
            }
        }

        return null;
    }

    /// <summary>The lines that wrapping ends, not a line feed, with another line after them.</summary>
    private static IEnumerable<int> SoftBreaks(TextLayout layout, string text) =>
        Enumerable.Range(0, layout.Lines.Count - 1).Where(line => layout.Lines[line + 1].StartIndex is var next
            && next > 0 && next <= text.Length && text[next - 1] != '\n' && !LineBreaks.EndsClause(text[next - 1]));

    private static string ParagraphAround(string text, int index)
    {
        var start = text.LastIndexOf('\n', Math.Max(0, index - 1)) + 1;
        var end = text.IndexOf('\n', index);
        return text[start..(end < 0 ? text.Length : end)];
    }

    /// <summary>The lines as laid out, parted by '|', so that a failure shows where they break.</summary>
    private static string Shown(TextLayout layout, string text) =>
        layout.Lines.Skip(1).Reverse().Aggregate(text, (cut, line) => cut.Insert(Math.Min(line.StartIndex, cut.Length), "|")).Replace("\n", "\\n");

    private static string Filled(string text, string language)
    {
        var filled = Placeholder().Replace(text, Filling);
        return language == "Japanese" ? LocalizeManager.ReplacePlural(filled, LanguageId.Japanese) : filled;
    }

    private static bool IsSpared(string path, Label label)
    {
        for (Transform? at = label.Transform; at is not null; at = at.Parent)
        {
            if (Array.Exists(Spared, spared => spared.Template == path && spared.Object == at.SceneObject.Name))
            {
                return true;
            }
        }

        return false;
    }

    private static string NameOf(Label label) =>
        label.Transform.Parent is { } parent ? $"{parent.SceneObject.Name}/{label.SceneObject.Name}" : label.SceneObject.Name;

    /// <summary>Every text that can fill a label: its own key's, and those that the code of each view that binds it gives that field.</summary>
    private static IEnumerable<(string Source, Func<LocalizeData, string, string> Text)> FillsOf(string path, Label label, SceneObject root, CodeTexts code, MasterTexts master)
    {
        if (label.GetComponent<LocalizeText>() is { } own && KeyOf.GetValue(own) is string { Length: > 0 } key)
        {
            yield return (key, (table, language) => table.Get(key, language));
        }

        foreach (var (type, field) in FieldsThatHold(label, root))
        {
            foreach (var given in code.KeysOf(type, field).Concat(ShownByRunning(path, type, field, code)))
            {
                yield return ($"{given} from {type.Name}.{field}", (table, language) => table.Get(given, language));
            }

            foreach (var column in code.ColumnsOf(type, field))
            {
                foreach (var cell in master.Of(column))
                {
                    yield return ($"{column} from {type.Name}.{field} \"{cell.English}\"", (_, language) => language == "Japanese" ? cell.Japanese : cell.English);
                }
            }
        }
    }

    /// <summary>The view fields, by declaring type and name, that hold the label, in the views on it and above it.</summary>
    private static IEnumerable<(Type Type, string Field)> FieldsThatHold(Label label, SceneObject root)
    {
        for (Transform? at = label.Transform; at is not null; at = at.Parent)
        {
            foreach (var view in at.SceneObject.GetComponents<Component>().Where(component => component.GetType().Assembly != typeof(Label).Assembly))
            {
                for (var type = view.GetType(); type is not null && type.Assembly != typeof(Label).Assembly; type = type.BaseType)
                {
                    foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
                    {
                        if (field.GetValue(view) is var value && (ReferenceEquals(value, label)
                            || (value is System.Collections.IEnumerable items and not string && items.Cast<object>().Any(item => ReferenceEquals(item, label)))))
                        {
                            yield return (type, field.Name);
                        }
                    }
                }
            }

            if (at.SceneObject == root)
            {
                break;
            }
        }
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();
}
