using System.Text.RegularExpressions;

namespace Hexmoor.Game.Tests;

/// <summary>
/// The back key on a question of two answers gives the answer that going back means: it stays, cancels or puts off, and never
/// retires, buys, opens a page or quits unseen. A dialog that gives the key an action of its own, as the age question does (no
/// answer, asked again next time), answers for itself.
/// </summary>
public sealed partial class BackAnswerTests
{
    /// <summary>The English answers that read as going back.</summary>
    private static readonly HashSet<string> GoingBack =
    [
        "Stay", "Cancel", "Not now", "Not yet", "Go back", "Close", "Carry on", "Resume", "Keep", "Keep looking", "Keep watching",
        "To the title", "Skip",
    ];

    /// <summary>Where the negative answer stands among each opener's arguments; the positive one stands two further on.</summary>
    private static readonly Dictionary<string, int> NegativeAt = new()
    {
        ["Open2ButtonM"] = 2,
        ["Open2Button"] = 3,
        ["Init2Button"] = 2,
        ["InitImage2Button"] = 3,
    };

    [Fact]
    public void TheBackKeyOnEveryQuestionOfTwoAnswersGoesBack()
    {
        var root = Root();
        var texts = EnglishTexts(Path.Combine(root, "content"));
        List<string> wrong = [];
        var read = 0;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            var source = File.ReadAllText(file);
            foreach (Match call in Opener().Matches(source))
            {
                var arguments = Arguments(source, call.Index + call.Length - 1);
                var backIsPositive = arguments.Exists(argument => BackPositive().IsMatch(argument));
                var at = NegativeAt[call.Groups[1].Value] + (backIsPositive ? 2 : 0);
                if (at >= arguments.Count || OwnBackAction(source, call.Index))
                {
                    continue;
                }

                foreach (var key in Keys(arguments[at], source, texts))
                {
                    read++;
                    var answer = texts.GetValueOrDefault(key, key);
                    if (!GoingBack.Contains(answer))
                    {
                        var line = source[..call.Index].Count(c => c == '\n') + 1;
                        wrong.Add($"{Path.GetRelativePath(root, file)}:{line}: the back key answers \"{answer}\"");
                    }
                }
            }
        }

        Assert.True(read > 20, $"only {read} questions were read");
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    /// <summary>
    /// The text keys that an answer's argument names: one written whole, or, for a key put together from a name and an ending, every
    /// key that a name written in the same file makes with that ending.
    /// </summary>
    private static IEnumerable<string> Keys(string argument, string source, Dictionary<string, string> texts)
    {
        if (TextKey().Match(argument) is { Success: true } whole)
        {
            return [whole.Groups[1].Value];
        }

        if (JoinedKey().Match(argument) is not { Success: true } joined)
        {
            return [];
        }

        var ending = joined.Groups[1].Value;
        return KeyName().Matches(source).Select(name => name.Groups[1].Value + ending).Where(texts.ContainsKey).Distinct();
    }

    /// <summary>Whether the dialog opened here is given a back action of its own before the method ends.</summary>
    private static bool OwnBackAction(string source, int from)
    {
        var end = source.IndexOf("\n    }", from, StringComparison.Ordinal);
        return source[from..(end < 0 ? source.Length : end)].Contains(".OverwriteBackAction(", StringComparison.Ordinal);
    }

    /// <summary>The top-level arguments of the call whose opening bracket stands at the index.</summary>
    private static List<string> Arguments(string source, int open)
    {
        List<string> arguments = [];
        var (depth, start) = (0, open + 1);
        for (var i = open; i < source.Length; i++)
        {
            switch (source[i])
            {
                case '(' or '[' or '{':
                    depth++;
                    break;
                case ')' or ']' or '}':
                    if (--depth == 0)
                    {
                        arguments.Add(source[start..i]);
                        return arguments;
                    }

                    break;
                case ',' when depth == 1:
                    arguments.Add(source[start..i]);
                    start = i + 1;
                    break;
            }
        }

        return arguments;
    }

    private static Dictionary<string, string> EnglishTexts(string content)
    {
        Dictionary<string, string> texts = [];
        foreach (var row in Directory.EnumerateFiles(content, "*.texts", SearchOption.AllDirectories).SelectMany(File.ReadLines))
        {
            if (row.Split('|') is [var key, var english, ..] && key.Trim() is { Length: > 0 } name && !name.StartsWith('#'))
            {
                texts[name] = english.Trim();
            }
        }

        return texts;
    }

    private static string Root()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Hexmoor.slnx")))
        {
            root = root.Parent!;
        }

        return root.FullName;
    }

    // A call, not a declaration: what stands before the name is a dot or an opening bracket.
    [GeneratedRegex(@"(?<=[.\s(=])(Open2ButtonM|Open2Button|Init2Button|InitImage2Button)\s*\((?!\s*(Size|string)\??\s+\w+\s*,)")]
    private static partial Regex Opener();

    [GeneratedRegex(@"^\s*LocalizeManager\.Get\(\w+\s*\+\s*""(_[A-Z0-9_]+)""\)\s*$")]
    private static partial Regex JoinedKey();

    [GeneratedRegex(@"""([A-Z][A-Z0-9_]+)""")]
    private static partial Regex KeyName();

    [GeneratedRegex(@"isBackButtonPositive\s*:\s*true")]
    private static partial Regex BackPositive();

    [GeneratedRegex(@"^\s*LocalizeManager\.Get\(""([A-Z0-9_]+)""\)\s*$")]
    private static partial Regex TextKey();
}
