using System.Text.RegularExpressions;

namespace Hexmoor.Game.Tests;

/// <summary>
/// The back key on a question of two answers gives the answer that going back means: it stays, cancels or puts off, and never
/// retires, buys, opens a page or quits unseen. A dialog that gives the key an action of its own, as the age question does (no
/// answer, asked again next time), answers for itself.
/// </summary>
public sealed partial class BackAnswerTests
{
    /// <summary>
    /// The English answers that read as going back. A room whose download keeps failing is left for the map, as its own back leaves
    /// it, rather than tried again.
    /// </summary>
    private static readonly HashSet<string> GoingBack =
    [
        "Stay", "Cancel", "Not now", "Not yet", "Go back", "Close", "Carry on", "Resume", "Keep", "Keep looking", "Keep watching",
        "To the title", "Skip", "Read again", "Leave",
    ];

    /// <summary>Where the negative answer stands among each opener's arguments; the positive one stands two further on.</summary>
    private static readonly Dictionary<string, int> NegativeAt = new()
    {
        ["Open2ButtonM"] = 2,
        ["Open2Button"] = 3,
        ["Init2Button"] = 2,
        ["InitImage2Button"] = 3,
    };

    /// <summary>
    /// Where each opener takes the flag that gives the key the positive answer, when it is given in its place rather than by name; an
    /// opener left out takes none, and the picture's question gives the key the negative answer whatever was asked.
    /// </summary>
    private static readonly Dictionary<string, int> PositiveFlagAt = new()
    {
        ["Open2Button"] = 10,
        ["Init2Button"] = 8,
    };

    /// <summary>
    /// The questions whose back key gives the answer that goes on rather than back, by the order that the game keeps, keyed by that
    /// answer's text: a rehearsal's "Stop this rehearsal?", asked after the pause's own Stop, stops it at the key as at its Stop.
    /// </summary>
    private static readonly HashSet<string> BackGoesOn = ["WEEKQUEST_GAME_RETIRE_CONFIRM_OK"];

    [Fact]
    public void TheBackKeyOnEveryQuestionOfTwoAnswersGoesBack()
    {
        var root = Root();
        var texts = EnglishTexts(Path.Combine(root, "content"));
        List<string> wrong = [];
        var read = 0;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            var (answers, wrongHere) = BackAnswers(File.ReadAllText(file), texts);
            read += answers;
            wrong.AddRange(wrongHere.Select(fault => $"{Path.GetRelativePath(root, file)}:{fault}"));
        }

        Assert.True(read > 20, $"only {read} questions were read");
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    /// <summary>
    /// Every dialog built on a dialog base takes the back key while it shows, itself or through its base: a dialog that leaves it to the
    /// screen beneath lets one press leave that screen with the dialog still over it, or ask to quit under it.
    /// </summary>
    [Fact]
    public void EveryDialogTakesTheBackKey()
    {
        // The dialogs whose key another class takes for them: the sales' controllers, which push its close, and the showcase's panel of cards.
        Dictionary<string, string[]> takenBy = new()
        {
            ["ModalSale"] = ["SaleControllerBase", "TimeLimitSaleController", "GuerillaSaleController"],
            ["ModalPickupGacha"] = ["CardsInfo"],
        };

        var root = Root();
        var classes = Classes(root);

        // The line of bases up to a dialog base, or none for a class that is not a dialog.
        List<string>? Line(string name)
        {
            List<string> line = [];
            for (var at = name; classes.TryGetValue(at, out var known) && !line.Contains(at); at = known.Base!)
            {
                if (at == "ModalBase")
                {
                    return line;
                }

                line.Add(at);
                if (known.Base is null)
                {
                    break;
                }
            }

            return null;
        }

        var silent = classes.Where(entry => !entry.Value.Abstract && entry.Key != "ModalBase")
            .Select(entry => (Name: entry.Key, Line: Line(entry.Key)))
            .Where(dialog => dialog.Line is { Count: > 0 } line
                && !line.Concat(takenBy.GetValueOrDefault(dialog.Name, [])).SelectMany(name => classes[name].Files).Distinct()
                    .Any(file => TakesBackKey().IsMatch(File.ReadAllText(file))))
            .Select(dialog => $"{dialog.Name} ({Path.GetRelativePath(root, classes[dialog.Name].Files[0])})").ToList();
        Assert.True(classes.Keys.Count(name => Line(name) is { Count: > 0 }) > 50, "too few dialogs were read");
        Assert.True(silent.Count == 0, "Dialogs that leave the back key to the screen beneath:\n" + string.Join('\n', silent));
    }

    /// <summary>
    /// Every dialog that a template lays out takes the back key while it shows, whatever its view is built on: one built on a plain view
    /// left the key to the screen beneath, which one press then left or closed with the dialog still over it.
    /// </summary>
    [Fact]
    public void EveryDialogOfATemplateTakesTheBackKey()
    {
        // The kinds of template that lay out a dialog or a window over a page.
        HashSet<string> dialogKinds = ["Dialog", "Modal", "PlainModal", "CommonDialog", "GachaListDialog", "SkipDialog", "StackedWindow"];

        // The dialogs whose key another class takes for them: the video app's windows stack, and its controller goes back one window.
        Dictionary<string, string[]> takenBy = new()
        {
            ["MovieWindow"] = ["RediruvManager"],
            ["ProfileWindow"] = ["RediruvManager"],
            ["HashtagWindow"] = ["RediruvManager"],
        };

        // The choice of a patron's performer has no way out but its one button, and holds the key while it shows.
        HashSet<string> holdsTheKey = ["ModalSelectVipCharacter"];

        var root = Root();
        var classes = Classes(root);
        List<string> silent = [];
        var read = 0;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "content"), "*.xml", SearchOption.AllDirectories))
        {
            foreach (Match template in TemplateTag().Matches(File.ReadAllText(file)))
            {
                var kind = TagAttribute("as", template.Value);
                var view = TagAttribute("view", template.Value)?.Split('.')[^1];
                if (kind is null || view is null || !dialogKinds.Contains(kind) || holdsTheKey.Contains(view))
                {
                    continue;
                }

                read++;
                List<string> line = [];
                for (var at = view; at is not null && classes.ContainsKey(at) && !line.Contains(at); at = classes[at].Base)
                {
                    line.Add(at);
                }

                if (!line.Concat(takenBy.GetValueOrDefault(view, [])).Where(classes.ContainsKey).SelectMany(name => classes[name].Files)
                    .Distinct().Any(source => TakesBackKey().IsMatch(File.ReadAllText(source))))
                {
                    silent.Add($"{view} ({TagAttribute("path", template.Value)}, {Path.GetRelativePath(root, file)})");
                }
            }
        }

        Assert.True(read > 50, $"only {read} dialog templates were read");
        Assert.True(silent.Count == 0, "Dialogs that leave the back key to the screen beneath:\n" + string.Join('\n', silent));
    }

    /// <summary>The test follows the flag however it is given: by name or in its place, as a value or as a condition, which may give either.</summary>
    [Theory]
    [InlineData("isBackButtonPositive: true", "")]
    [InlineData("isBackButtonPositive: false", "Buy")]
    [InlineData("", "Buy")]
    [InlineData("isBackButtonPositive: price > 0", "Buy")]
    [InlineData("false, null, true", "")]
    [InlineData("false, null, onReturn is not null", "Buy")]
    [InlineData("false, texture, true", "Buy")]
    [InlineData("false, texture: picture, isBackButtonPositive: true", "Buy")]
    public void TheFlagIsFollowedHoweverItIsGiven(string flag, string wrong)
    {
        var texts = new Dictionary<string, string> { ["BUY"] = "Buy", ["CANCEL"] = "Cancel" };
        var source = $$"""
            void Ask() => ModalManager.Open2Button(Size.M, "", "", LocalizeManager.Get("BUY"), Buy, LocalizeManager.Get("CANCEL"), null,
                true{{(flag == "" ? "" : ", " + flag)}});
            """;
        var (read, faults) = BackAnswers(source, texts);
        Assert.NotEqual(0, read);
        Assert.Equal(wrong, string.Join(' ', faults.Select(fault => fault.Split('"')[1])));
    }

    /// <summary>
    /// How many answers of the back key the source's questions give, and each of them that does not go back, as "line: answer": where
    /// the flag is a condition, both answers that it may give are read.
    /// </summary>
    private static (int Read, List<string> Wrong) BackAnswers(string source, Dictionary<string, string> texts)
    {
        List<string> wrong = [];
        var read = 0;
        foreach (Match call in Opener().Matches(source))
        {
            var opener = call.Groups[1].Value;
            var arguments = Arguments(source, call.Index + call.Length - 1);
            if (OwnBackAction(source, call.Index))
            {
                continue;
            }

            foreach (var at in BackAnswerPlaces(opener, arguments).Where(at => at < arguments.Count))
            {
                foreach (var key in Keys(arguments[at], source, texts).Where(key => !BackGoesOn.Contains(key)))
                {
                    read++;
                    var answer = texts.GetValueOrDefault(key, key);
                    if (!GoingBack.Contains(answer))
                    {
                        var line = source[..call.Index].Count(c => c == '\n') + 1;
                        wrong.Add($"{line}: the back key answers \"{answer}\"");
                    }
                }
            }
        }

        return (read, wrong);
    }

    /// <summary>Where the answers stand that the back key may give, by the flag as the call gives it.</summary>
    private static IEnumerable<int> BackAnswerPlaces(string opener, List<string> arguments)
    {
        var negative = NegativeAt[opener];
        string? Given(string name, int place) =>
            arguments.Select(argument => Named().Match(argument)).FirstOrDefault(named => named.Success && named.Groups[1].Value == name)
                is { } named ? named.Groups[2].Value.Trim()
            : place < arguments.Count && !Named().IsMatch(arguments[place]) ? arguments[place].Trim() : null;

        var picture = opener == "Open2Button" ? Given("texture", 9) : null;
        var flag = PositiveFlagAt.TryGetValue(opener, out var place) && picture is null or "null" ? Given("isBackButtonPositive", place) : null;
        if (flag is not ("false" or null))
        {
            yield return negative + 2;
        }

        if (flag is not "true")
        {
            yield return negative;
        }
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

    /// <summary>Every class of the game, with its base, whether it is abstract, and the files that declare it.</summary>
    private static Dictionary<string, (string? Base, bool Abstract, List<string> Files)> Classes(string root)
    {
        var classes = new Dictionary<string, (string? Base, bool Abstract, List<string> Files)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match declared in ClassDeclaration().Matches(File.ReadAllText(file)))
            {
                var name = declared.Groups["name"].Value;
                var known = classes.GetValueOrDefault(name, (null, false, []));
                var baseName = declared.Groups["base"].Success ? declared.Groups["base"].Value.Split('.')[^1] : null;
                classes[name] = (known.Base ?? baseName, known.Abstract || declared.Groups["abstract"].Success, [.. known.Files, file]);
            }
        }

        return classes;
    }

    private static string? TagAttribute(string name, string tag) =>
        Regex.Match(tag, $@"\s{name}=""([^""]*)""") is { Success: true } found ? found.Groups[1].Value : null;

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

    [GeneratedRegex(@"<Template\b[^>]*>")]
    private static partial Regex TemplateTag();

    [GeneratedRegex(@"^\s*LocalizeManager\.Get\(\w+\s*\+\s*""(_[A-Z0-9_]+)""\)\s*$")]
    private static partial Regex JoinedKey();

    [GeneratedRegex(@"""([A-Z][A-Z0-9_]+)""")]
    private static partial Regex KeyName();

    [GeneratedRegex(@"^[ \t]*(?:(?:public|internal|private|protected|sealed|static|partial|(?<abstract>abstract))\s+)*class\s+(?<name>\w+)(?:<[^>]*>)?(?:\([^)]*\))?(?:\s*:\s*(?<base>[\w.]+))?", RegexOptions.Multiline)]
    private static partial Regex ClassDeclaration();

    // What a dialog does to take the key: push an action, give its base one, or stand on the base that takes it.
    [GeneratedRegex(@"SetBackAction\(|OverwriteBackAction\(|PushBackAction\(|override Action\?? BackAction\b|:\s*(\w+\.)*BackKeyModal\b")]
    private static partial Regex TakesBackKey();

    // An argument given by name, and its value.
    [GeneratedRegex(@"^\s*(\w+)\s*:(?!:)(.*)$", RegexOptions.Singleline)]
    private static partial Regex Named();

    [GeneratedRegex(@"^\s*LocalizeManager\.Get\(""([A-Z0-9_]+)""\)\s*$")]
    private static partial Regex TextKey();
}
