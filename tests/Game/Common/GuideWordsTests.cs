using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Tutorial;
using System.Numerics;
using UI;

namespace Hexmoor.Game.Tests;

/// <summary>
/// Every line that the guide says reads whole in its window, in both languages: at the window's own width no line ends inside a
/// word, nor leaves one or two characters alone, and a narrower shape is only taken where its words read as well.
/// </summary>
public sealed class GuideWordsTests : FrameworkTest
{
    /// <summary>The upright window speaks in the upright clips app, the other everywhere else.</summary>
    [Theory]
    [InlineData("Tutorial/Message_Tutorial", false)]
    [InlineData("Tutorial/Message_Tutorial_Vertical", true)]
    public void EveryGuideLineReadsWholeAtTheWindowsOwnWidth(string template, bool upright)
    {
        var sentence = Templates.Instantiate(template).GetComponentsInChildren<EmojiText>(includeInactive: true).First(text => text.SceneObject.Name == "Sentence");
        var box = sentence.RectTransform.Width;
        var broken = GuideLines().Where(line => line.Upright == upright)
            .Where(line => !Message.ReadsWhole(new TextLayout(line.Text, sentence.SettingsFor(new Vector2(box, float.PositiveInfinity)) with { BestFit = false })))
            .Select(line => $"{line.Key} ({line.Language}): {Shown(line.Text, sentence, box)}").ToList();
        Assert.True(broken.Count == 0, string.Join('\n', broken));
    }

    /// <summary>The lines as laid out at the width, parted by '|', so that a failure shows where they break.</summary>
    private static string Shown(string text, EmojiText sentence, float box)
    {
        var layout = new TextLayout(text, sentence.SettingsFor(new Vector2(box, float.PositiveInfinity)) with { BestFit = false });
        return layout.Lines.Skip(1).Reverse().Aggregate(text, (cut, line) => cut.Insert(line.StartIndex, "|"));
    }

    /// <summary>Every text of the guide's steps, as the content's tables give it, English and Japanese.</summary>
    private static IEnumerable<(string Key, string Language, string Text, bool Upright)> GuideLines()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Hexmoor.slnx")))
        {
            root = root.Parent!;
        }

        var content = Path.Combine(root.FullName, "content");
        foreach (var file in Directory.EnumerateFiles(content, "*.texts", SearchOption.AllDirectories))
        {
            var upright = Path.GetRelativePath(content, file).StartsWith("rediruv", StringComparison.Ordinal);
            foreach (var row in File.ReadLines(file).Where(row => row.StartsWith("TUTORIAL_MESSAGE", StringComparison.Ordinal)))
            {
                var cells = row.Split('|').Select(cell => cell.Trim().Replace("\\n", "\n")).ToArray();
                yield return (cells[0], "en", cells[1], upright);
                yield return (cells[0], "ja", cells.Length > 2 && cells[2].Length > 0 ? cells[2] : cells[1], upright);
            }
        }
    }
}
