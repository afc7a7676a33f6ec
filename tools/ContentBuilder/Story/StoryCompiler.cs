/*
 * Drives the compilation of one story and holds what its other methods share: the result, the
 * troupe and the current source location. Compile reads the source into a tree of lines, and
 * CompileStory checks the header, places the cast, compiles the body and checks the flow.
 * CompileBlock goes through sibling lines and CompileLine sends each to the method for its kind,
 * which may come back to CompileBlock for the lines indented under it. All commands go through
 * Emit, which gives them their ids, and jump targets are filled in once the command they point to
 * has been emitted.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hexmoor.Server;
using MIRLAK.Adv;
using static MIRLAK.Adv.CommandList;

namespace Hexmoor.ContentBuilder.Story;

/// <summary>Turns the text of one story into its script. A faulty line is noted and passed over, so that one build shows every fault.</summary>
internal sealed partial class StoryCompiler
{
    /// <summary>
    /// The parentheses keep it apart from labels in the source, which Name limits to letters,
    /// digits and "_".
    /// </summary>
    private const string EndLabel = "(end)";
    private const string ParameterPrefix = "$";

    /// <summary>Rows are numbered within their scenario, so that adding a story changes no other's ids.</summary>
    private const int RowsPerScenario = 1000;

    private static readonly Dictionary<string, IfCondition> Comparisons = new()
    {
        ["="] = IfCondition.Equal,
        [">"] = IfCondition.Greater,
        ["<"] = IfCondition.Less,
        [">="] = IfCondition.GEQ,
        ["<="] = IfCondition.LEQ,
    };

    private readonly CompiledStory story;
    private readonly Troupe troupe;

    /// <summary>The line being compiled.</summary>
    private Location at;

    private StoryCompiler(string code, Troupe troupe)
    {
        story = new CompiledStory(code);
        this.troupe = troupe;
    }

    public static CompiledStory Compile(string code, IEnumerable<(string Text, Location At)> source, Location file, Troupe troupe)
    {
        // Starting at the file gives an error about an empty story a location.
        var compiler = new StoryCompiler(code, troupe) { at = file };
        compiler.CompileStory(StoryLine.ReadAll(source));
        return compiler.story;
    }

    /// <summary>
    /// Faults in the header are thrown outside Try, so they leave Compile as exceptions and are not
    /// collected in Errors.
    /// </summary>
    private void CompileStory(List<StoryLine> lines)
    {
        at = lines.FirstOrDefault()?.At ?? at;
        if (lines is not [{ Keyword: "story" } header, .. var body])
        {
            throw at.Error("Begin with the scenario's id, as in 'story 101'.");
        }

        // With "none" the id is 0, and AddCheckPoint then makes no rows.
        story.ScenarioId = header.Rest == "none" ? 0 : Positive(header.Rest);

        // The player never runs the command with id 0.
        Emit(kCommandName_Label);
        PlaceCast(body);
        CompileBlock(body);
        // Asked only after the whole body is compiled, since "end" may stand in any branch.
        if (story.Uses(kCommandName_Jump).Any(jump => jump.Argument == EndLabel))
        {
            Emit(kCommandName_Label, EndLabel);
        }

        // A faulty line may have left out a command or label, so the flow is checked only when
        // every line has compiled.
        if (story.Errors.Count == 0)
        {
            story.Errors.AddRange(FlowLint.Check(story));
        }
    }

    private void CompileBlock(List<StoryLine> lines)
    {
        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            // Takes the "else" together with its "if" and steps over it. One that follows anything
            // else reaches CompileLine by itself and is an error.
            var otherwise = line.Keyword == "if" && lines.ElementAtOrDefault(index + 1) is { Text: "else" } ? lines[++index] : null;
            Try(line, () => CompileLine(line, otherwise));
        }
    }

    /// <summary>
    /// Only a ContentException is noted; others stop the build. The location is not set back
    /// afterwards, so commands emitted after a nested block carry the location of the last line
    /// compiled in it.
    /// </summary>
    private void Try(StoryLine line, Action compile)
    {
        try
        {
            at = line.At;
            compile();
        }
        catch (ContentException fault)
        {
            story.Errors.Add(fault);
        }
    }

    private void CompileLine(StoryLine line, StoryLine? otherwise)
    {
        // The cases that return have dealt with their own indented lines. Those that break go on
        // to the check below, which refuses any.
        switch (line.Keyword)
        {
            case "if":
                CompileCondition(line, otherwise);
                return;
            case "choose":
                CompileSelect(line);
                return;
            case "else" or "*":
                throw at.Error(line.Keyword == "*" ? "A choice belongs under 'choose'." : "'else' stands alone, right after the block of an 'if'.");
            case kCommandName_Label or kCommandName_Jump:
                Emit(line.Keyword, Name(line.Rest));
                break;
            case "end":
                Emit(kCommandName_Jump, EndLabel);
                break;
            case "set":
                CompileSet(StoryLine.Words(line.Rest));
                break;
            case "bond":
                CompileBond(StoryLine.Words(line.Rest));
                break;
            case ['>' or '"' or (>= 'A' and <= 'Z'), ..]:
                CompileSpeech(line.Text);
                break;
            default:
                CompileCommand(line.Text);
                break;
        }

        if (line.Children is [var indented, ..])
        {
            throw indented.At.Error("Only 'if', 'else', 'choose' and a choice have lines indented under them.");
        }
    }

    private void CompileCondition(StoryLine line, StoryLine? otherwise)
    {
        // With "if" at id 5, two lines, "else" at 8, one line and "endif" at 10, the targets are 5
        // to 8 and 8 to 10. Without an "else", the "if" points straight to the "endif".
        var open = EmitTests(line.Rest);
        CompileBlock(line.Children);
        if (otherwise is not null)
        {
            var turn = Emit(kCommandName_Else);
            open.jumpId = turn.id;
            open = turn;
            CompileBlock(otherwise.Children);
        }

        open.jumpId = Emit(kCommandName_Endif).id;
    }

    /// <summary>Gives the "if", whose target the caller fills in.</summary>
    private Command EmitTests(string condition)
    {
        // "brave or luck >= 2" becomes an If on $brave greater than 0, then an IfOr on $luck.
        var tests = condition.Split(" or ").Select((test, index) =>
        {
            var (name, comparison, number) = StoryLine.Words(test) switch
            {
                [var flag] => (flag, IfCondition.Greater, 0),
                ["not", var flag] => (flag, IfCondition.LEQ, 0),
                [var left, var sign, var right] when Comparisons.TryGetValue(sign, out var known) => (left, known, Whole(right)),
                _ => throw at.Error($"'{test}' is no test. Write 'brave', 'not brave' or 'brave >= 2', joined by 'or'."),
            };
            return Emit(index == 0 ? kCommandName_If : kCommandName_IfOr, ParameterPrefix + Name(name), (int)comparison, number);
        });
        // Select is lazy and its lambda emits, so ToList is needed to run each test exactly once;
        // taking just the first would lose the others.
        return tests.ToList()[0];
    }

    private void CompileSet(List<string> words)
    {
        // A bare flag is set to 1, which satisfies the "greater than 0" of "if brave". The "="
        // must stand between spaces: "brave=2" is a single word and fails as a name.
        var (name, value) = words switch
        {
            [var flag] => (flag, 1),
            [var left, "=", var right] when Whole(right) >= 0 => (left, Whole(right)),
            _ => throw at.Error("Write 'set brave' or 'set brave = 2'. Values start at 0."),
        };
        Emit(kCommandName_SetParameter, ParameterPrefix + Name(name), value);
    }

    private void CompileBond(List<string> words)
    {
        if (words is not [var who, var amount])
        {
            throw at.Error("Write the performer and the points, as in 'bond mei 20'.");
        }

        var row = new CheckPoint { kind = CheckPointKind.Bond, character_id = Performer(who).No, bond_points = Positive(amount) };
        // The command has to exist first, because AddCheckPoint writes the row's code into its
        // arguments.
        AddCheckPoint(Emit(kCommandName_SetCharaBond, row.character_id, row.bond_points), row);
    }

    private void AddCheckPoint(Command cmd, CheckPoint row)
    {
        if (story.ScenarioId == 0)
        {
            return;
        }

        // The third check point of scenario 101 gets id 101003. Its code counts only its own kind,
        // so it may be "choice2". Both are counted before the row is added, and the ids stay in
        // the scenario's own range up to 999 rows.
        row.id = (story.ScenarioId * RowsPerScenario) + story.CheckPoints.Count + 1;
        row.code = $"{row.kind}{story.CheckPoints.Count(other => other.Row.kind == row.kind) + 1}".ToLowerInvariant();
        cmd.args[MIRLAK.Adv.Commands.Base.CheckPointSlot] = row.code;
        story.CheckPoints.Add((row, at));
    }

    /// <summary>
    /// The id is the command's index, and Lines grows in step with the commands, so Lines[id] is
    /// where a command came from. Adding to only one of the two would break both ids and locations.
    /// </summary>
    private Command Emit(string commandName, params object[] args)
    {
        var cmd = new Command { id = story.Lines.Count, commandName = commandName };
        // An enumeration value would be written as its name here, so callers cast it to int first.
        args.Select(arg => Convert.ToString(arg, CultureInfo.InvariantCulture)!).ToList().CopyTo(cmd.args);
        story.Script.commands.Add(cmd);
        story.Lines.Add(at);
        return cmd;
    }

    /// <summary>Has an asset fetched ahead of the command that is emitted next.</summary>
    private void Prefetch(AssetData.AssetType type, string name)
    {
        // The next command's id is the present count of Lines, so this must be called before Emit.
        // A repeated request is ignored, which keeps the earliest command.
        if (!story.Script.AssetList.Exists(asset => asset.type == type && asset.name == name))
        {
            story.Script.AssetList.Add(new AssetData { type = type, name = name, commandId = story.Lines.Count });
        }
    }

    private Troupe.Member Performer(string name) => troupe.Find(name) ?? throw at.Error($"Nobody in the troupe is called '{name}'.");

    private string Name(string word) => NamePattern().IsMatch(word) ? word : throw at.Error($"'{word}' is no name: use letters, digits and _.");

    /// <summary>
    /// A minus sign is allowed, and a number too large for an int is an error. Callers that need a
    /// lower limit check it themselves or use Positive.
    /// </summary>
    private int Whole(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : throw at.Error($"'{word}' is no whole number.");

    private int Positive(string word) => Whole(word) is > 0 and var value ? value : throw at.Error($"{word} must be above 0.");

    [GeneratedRegex(@"^\w+$")]
    private static partial Regex NamePattern();
}
