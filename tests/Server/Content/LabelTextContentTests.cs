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
/// out of its box or is cut short, and no Japanese line ends inside a word or phrase, as the engine's line breaking sees phrases.
/// A label's texts are those of its own key, the keys that its view's code gives it, and the master columns that the code gives it.
/// </summary>
[Collection(EngineWorld.Name)]
public sealed partial class LabelTextContentTests
{
    private const float Tolerance = 0.5f;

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
        var (labels, measured, texts, found) = (0, 0, 0, new SortedSet<string>(StringComparer.Ordinal));
        foreach (string path in Templates.Paths)
        {
            SceneObject copy = LaidOut(path);
            foreach (Label label in copy.GetComponentsInChildren<Label>(includeInactive: true))
            {
                labels++;
                var fills = FillsOf(label, copy, code, master).ToList();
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
                        var layout = new TextLayout(text, label.SettingsFor(box));
                        if (Fault(layout, text, box, language == "Japanese") is { } fault)
                        {
                            found.Add($"{path}: {NameOf(label)} with {source} ({language}) {fault}");
                        }
                    }
                }
            }
        }

        Assert.True(found.Count == 0, $"{found.Count} faults:\n{string.Join('\n', found)}");
        Assert.True(labels > 5000 && measured > 2000 && texts > 10000, $"Only {labels} labels, {measured} measured with {texts} texts.");
    }

    /// <summary>
    /// An English text never takes the Japanese colon, a Japanese one never leaves a performer's name in Latin letters, and code gives
    /// no label words of one language.
    /// </summary>
    [Fact]
    public void EveryTextIsInTheScriptOfItsLanguage()
    {
        ContentBuild.Run();
        var table = Resources.Load<LocalizeData>("Localize/localize")!;
        var master = MasterTexts.Read();
        var names = MasterTexts.CastNames();
        List<string> found = [];
        IEnumerable<(string Source, string English, string Japanese)> all =
            [.. table.keys.Select(key => (key, table.Get(key, "English"), table.Get(key, "Japanese"))),
             .. master.All.Select(cell => (cell.Column, cell.English, cell.Japanese))];
        foreach (var (source, english, japanese) in all)
        {
            if (english.Contains('：'))
            {
                found.Add($"{source}: a full-width colon in English: {english}");
            }

            if (japanese != english && names.FirstOrDefault(name => Regex.IsMatch(japanese, $@"\b{name}\b")) is { } latin)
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

    private static string? Fault(TextLayout layout, string text, Vector2 box, bool japanese)
    {
        var shown = Shown(layout, text);
        if (layout.VisibleCharacterCount < text.TrimEnd().Length)
        {
            return $"is cut in a box of {box.X:0}x{box.Y:0} at {layout.FontSize} ({layout.VisibleCharacterCount} of {text.Length}, {layout.Size.X:0}): {shown}";
        }

        if (layout.Size.X > box.X + Tolerance || (layout.Lines.Count > 1 && layout.Size.Y > box.Y + Tolerance))
        {
            return $"takes {layout.Size.X:0}x{layout.Size.Y:0} of a box of {box.X:0}x{box.Y:0}: {shown}";
        }

        return japanese && layout.BreaksAWord ? $"breaks inside a word in a box of {box.X:0}: {shown}" : null;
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
    private static IEnumerable<(string Source, Func<LocalizeData, string, string> Text)> FillsOf(Label label, SceneObject root, CodeTexts code, MasterTexts master)
    {
        if (label.GetComponent<LocalizeText>() is { } own && KeyOf.GetValue(own) is string { Length: > 0 } key)
        {
            yield return (key, (table, language) => table.Get(key, language));
        }

        foreach (var (type, field) in FieldsThatHold(label, root))
        {
            foreach (var given in code.KeysOf(type, field))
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
