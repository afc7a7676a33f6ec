/*
 * Compiles the text of one room-date script into commands and collects what follows from them.
 * Read checks the header and sends each line to Emit, which appends a command and its source line;
 * Link then fills in jumps and choice numbers. Only a script without errors so far goes on to
 * Lint, which checks it and makes the check points, to Murmur, which names the voices to be made,
 * and to CollectAssets. All of them work on the one CompiledRoomScript, and faults in the script
 * are added to its Errors instead of being thrown.
 */
using System.Globalization;
using Hexmoor.ContentBuilder.Sound;
using Hexmoor.Server;
using RoomDate;
using static RoomDate.CommandList;
using BundleNames = MIRLAK.AssetBundle.Utility;

namespace Hexmoor.ContentBuilder.Dates;

/// <summary>
/// Turns a room-date script's text into its script: one command a line, its arguments parted by "|". Ids run from 1; the jumps of
/// conditions and branches and the numbers of choices are worked out here, with the content that the script needs and its check points.
/// </summary>
internal sealed class RoomScriptCompiler
{
    /// <summary>Rows are numbered within their scenario, so that adding a script changes no other's ids.</summary>
    private const int RowsPerScenario = 1000;
    /// <summary>
    /// Slots count from 0, so slot 5 is the sixth argument of a line.
    /// </summary>
    private const int CheckPointSlot = 5;
    private const int VoiceSlot = 5;
    private const int LipVoiceSlot = 6;
    private const int DirectionCharacterSlot = 6;
    private const int MaxTextOptions = 3;
    private const int MaxStampOptions = 4;

    /// <summary>Written in a line's voice slot, it asks the builder to murmur the line in its speaker's voice.</summary>
    private const string Murmured = "*";

    /// <summary>
    /// Taken from the public constants of CommandList, so a command added there is accepted here
    /// without a change. The cast requires those constants to be strings.
    /// </summary>
    private static readonly HashSet<string> Known =
    [
        .. typeof(CommandList).GetFields().Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!),
    ];

    /// <summary>
    /// The commands that hold the script after a line of speech; Lint also accepts the start of a
    /// choice in their place.
    /// </summary>
    private static readonly string[] Waits = [kCommandName_WaitVoice, kCommandName_Wait, kCommandName_WaitTap];

    private readonly CompiledRoomScript compiled;

    private RoomScriptCompiler(string code) => compiled = new CompiledRoomScript(code);

    private List<Command> Commands => compiled.Script.commands;

    /// <summary>
    /// A script with faults still returns an object, so the caller has to look at its Errors before
    /// using the rest.
    /// </summary>
    public static CompiledRoomScript Compile(string code, IEnumerable<(string Text, Location At)> source, Location file)
    {
        var compiler = new RoomScriptCompiler(code);
        compiler.Read([.. source.Where(line => line.Text.Trim() is { Length: > 0 } text && !text.StartsWith('#'))], file);
        return compiler.compiled;
    }

    private void Read(List<(string Text, Location At)> lines, Location file)
    {
        // The first line that is neither blank nor a comment must be the header; an empty source
        // fails here too. In "scenario 1100001 call" the last word becomes a flag.
        if (lines is not [var header, .. var body] || header.Text.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries) is not ["scenario", var id, .. var flags])
        {
            compiled.Errors.Add(file.Error("Begin with the scenario's id, as in 'scenario 1100001', or 'scenario none'."));
            return;
        }

        compiled.ScenarioId = id == "none" ? 0 : int.TryParse(id, CultureInfo.InvariantCulture, out var number) ? number : 0;
        compiled.IsCall = flags.Contains("call");
        foreach (var (text, at) in body)
        {
            // A line that Emit refuses is left out and reading goes on, so one run reports the
            // faults of many lines.
            Emit(text.Trim(), at);
        }

        Link();
        // The later steps rely on sound structure: CheckChoice, for one, looks for the end of a
        // choice without asking whether there is one. Link itself runs in any case, so its errors
        // appear along with those of Emit.
        if (compiled.Errors.Count == 0)
        {
            Lint();
            // Must come before CollectAssets, which would otherwise list the mark "*" as a voice
            // instead of the cue that replaces it.
            Murmur();
            CollectAssets();
        }
    }

    private void Emit(string text, Location at)
    {
        // A name ends at the first space or bar, so "wait|1" and "wait | 1" read alike.
        var split = text.IndexOfAny([' ', '|']);
        var name = split < 0 ? text : text[..split];
        // The bar between the name and the first argument is dropped. For "text | 2 | | Hello"
        // this leaves "2 | | Hello", which splits into "2", an empty argument and "Hello"; the
        // empty one keeps its place.
        var rest = split < 0 ? "" : text[split..].Trim().TrimStart('|');
        var args = rest.Length == 0 ? [] : rest.Split('|').Select(arg => arg.Trim()).ToArray();
        if (!Known.Contains(name))
        {
            compiled.Errors.Add(at.Error($"'{name}' is no room-date command."));
            return;
        }

        if (args.Length > Command.ArgNum)
        {
            compiled.Errors.Add(at.Error($"A line has at most {Command.ArgNum} arguments."));
            return;
        }

        // The id is the position in the list plus one. Jumps, At and CollectAssets all count on
        // that, so no command may be inserted, moved or removed later.
        var cmd = new Command { id = Commands.Count + 1, commandName = name };
        // Unused slots get an empty text, so later steps can compare and overwrite a slot without
        // asking whether it was written.
        for (var slot = 0; slot < Command.ArgNum; slot++)
        {
            cmd.args[slot] = slot < args.Length ? args[slot] : "";
        }

        Commands.Add(cmd);
        // Added together with the command and never for a refused line, which keeps both lists in
        // step.
        compiled.Lines.Add(at);
    }

    /// <summary>Points each "if" and "else" past its branch, each branch's "sel_label" at its choice's end, and numbers the choices.</summary>
    private void Link()
    {
        // Stacks, because conditions and choices can nest: an 'else', 'endif', 'sel_label' or
        // 'end_sel' belongs to the innermost one still open.
        var conditions = new Stack<Command>();
        var choices = new Stack<(Command Start, List<Command> Labels)>();
        var choiceNumber = 0;
        foreach (var (cmd, at) in Commands.Zip(compiled.Lines))
        {
            switch (cmd.commandName)
            {
                case kCommandName_If:
                    conditions.Push(cmd);
                    break;
                case kCommandName_Else when conditions.TryPop(out var open):
                    // The 'else' takes the place of its 'if' on the stack. With 'if' at 3, 'else'
                    // at 6 and 'endif' at 9, the first jumps to 6 and the second to 9; without the
                    // 'else' the 'if' jumps to 9.
                    open.jumpId = cmd.id;
                    conditions.Push(cmd);
                    break;
                case kCommandName_Endif when conditions.TryPop(out var open):
                    open.jumpId = cmd.id;
                    break;
                // Reached only when the arms above found an empty stack, so it has to stay below
                // them.
                case kCommandName_Else or kCommandName_Endif:
                    compiled.Errors.Add(at.Error($"'{cmd.commandName}' has no 'if' before it."));
                    break;
                case kCommandName_StartSelText or kCommandName_StartSelStamp:
                    // Numbers run from 1 in the order in which choices open. The end gets the
                    // number of its start, and CheckChoice pairs the two by it.
                    cmd.choiceNumber = ++choiceNumber;
                    choices.Push((cmd, []));
                    break;
                // Only peeks, because one choice has several branches and stays open until its
                // 'end_sel'.
                case kCommandName_SelLabel when choices.TryPeek(out var block):
                    block.Labels.Add(cmd);
                    break;
                case kCommandName_EndSel when choices.TryPop(out var block):
                    cmd.choiceNumber = block.Start.choiceNumber;
                    // The target is known only now, so the labels were collected until the end was
                    // found.
                    block.Labels.ForEach(label => label.jumpId = cmd.id);
                    break;
                case kCommandName_SelLabel or kCommandName_EndSel:
                    compiled.Errors.Add(at.Error($"'{cmd.commandName}' stands outside a choice: open one with 'start_sel_text' or 'start_sel_stamp'."));
                    break;
            }
        }

        // What is left on the stacks was never closed. It may be an 'else', hence the name taken
        // from the command.
        foreach (var open in conditions)
        {
            compiled.Errors.Add(compiled.At(open).Error($"'{open.commandName}' has no 'endif'."));
        }

        foreach (var (start, _) in choices)
        {
            compiled.Errors.Add(compiled.At(start).Error("The choice has no 'end_sel'."));
        }
    }

    /// <summary>
    /// Checks the rules that need the whole script, and on the same walk records the check points,
    /// bonds and scripts that its commands call for.
    /// </summary>
    private void Lint()
    {
        // Gathered before the walk, so that a jump may lead forward as well as back.
        var labels = Commands.Where(cmd => cmd.commandName == kCommandName_Label).Select(cmd => cmd.Arg(0)).ToHashSet();
        foreach (var (cmd, index) in Commands.Select((cmd, index) => (cmd, index)))
        {
            var at = compiled.At(cmd);
            var next = Commands.ElementAtOrDefault(index + 1);
            switch (cmd.commandName)
            {
                case kCommandName_SelTime or kCommandName_StartSelTime:
                    compiled.Errors.Add(at.Error("Room dates have no timed choices."));
                    break;
                // Stands before the general arm for choices, so a stamp choice outside a call gets
                // this error and is not examined further.
                case kCommandName_StartSelStamp when !compiled.IsCall:
                    compiled.Errors.Add(at.Error("Stamp choices belong in calls: begin the script with 'scenario <id> call'."));
                    break;
                case kCommandName_StartSelText or kCommandName_StartSelStamp:
                    CheckChoice(cmd, index);
                    break;
                case kCommandName_Direction when compiled.IsCall && cmd.Arg(DirectionCharacterSlot) is "" or "0":
                    compiled.Errors.Add(at.Error("In a call a direction names the character whose picture it covers, in its seventh argument."));
                    break;
                case kCommandName_Jump when !labels.Contains(cmd.Arg(0)):
                    compiled.Errors.Add(at.Error($"There is no label '{cmd.Arg(0)}'."));
                    break;
                // A line at the very end of the script has no next command and is refused as well.
                case kCommandName_Text or kCommandName_Text2character or kCommandName_Message
                    when next is null || !(Waits.Contains(next.commandName) || ScriptData.IsSelectStartCommand(next.commandName)):
                    compiled.Errors.Add(at.Error("Follow a line with 'wait_voice', 'wait' or 'wait_tap', or the next one overtakes it."));
                    break;
                case kCommandName_SelText or kCommandName_SelStamp:
                    // Each option gets a check point, a free one with a price of 0. An option's
                    // price stands in the conditions before it, so its position is passed on.
                    AddCheckPoint(cmd, CheckPointKind.Choice, Price(index), 0, 0);
                    break;
                case kCommandName_SetCharaBond:
                    AddBond(cmd, at);
                    break;
                case kCommandName_ExecScript:
                    compiled.SubScripts.Add((cmd.Arg(0), at));
                    break;
            }
        }
    }

    /// <summary>A choice opens at its last option, so no option may follow a line that keeps it shut.</summary>
    private void CheckChoice(Command start, int index)
    {
        var isStamp = start.commandName == kCommandName_StartSelStamp;
        var option = isStamp ? kCommandName_SelStamp : kCommandName_SelText;
        // Matching the number as well as the name skips the ends of choices nested inside this
        // one.
        var end = Commands.FindIndex(index, cmd => cmd.commandName == kCommandName_EndSel && cmd.choiceNumber == start.choiceNumber);
        // Runs from the start of the choice up to its 'end_sel', without the latter.
        var block = Commands.GetRange(index, end - index);
        var firstLabel = block.FindIndex(cmd => cmd.commandName == kCommandName_SelLabel);
        // Options after the first label belong to choices nested in a branch and are not counted.
        // Without a label the whole block is searched.
        var offered = (firstLabel < 0 ? block : block[..firstLabel]).FindAll(cmd => cmd.commandName == option);
        var max = isStamp ? MaxStampOptions : MaxTextOptions;
        if (offered.Count == 0 || offered.Count > max)
        {
            compiled.Errors.Add(compiled.At(start).Error($"A choice offers from 1 to {max} options before its first 'sel_label'."));
            // The checks below read the last option, so they cannot run on a choice that offers
            // none.
            return;
        }

        var last = Commands.IndexOf(offered[^1]);
        if (Commands.ElementAtOrDefault(last + 1) is { commandName: kCommandName_If or kCommandName_Else or kCommandName_Endif or kCommandName_SelCondition })
        {
            compiled.Errors.Add(compiled.At(offered[^1]).Error("The last option opens the choice: no 'if', 'else', 'endif' or 'sel_condition' may follow it."));
        }

        // A pick goes to the nearest branch of its label, so an option without a branch of its own would run on into another's, or
        // into another choice's, and a choice that wants every option would never let the date go past it.
        var branches = block[Math.Max(firstLabel, 0)..].Where(cmd => cmd.commandName == kCommandName_SelLabel).Select(cmd => cmd.Arg(0)).ToHashSet();
        // Without any 'sel_label' the search above starts at 0 and finds no branch, so each option
        // is reported.
        foreach (var missing in offered.Where(cmd => !branches.Contains(cmd.Arg(0))))
        {
            compiled.Errors.Add(compiled.At(missing).Error($"The option '{missing.Arg(0)}' has no 'sel_label | {missing.Arg(0)}' in its choice."));
        }

        // A choice that wants every option holds the date until each is picked: one that costs gems would keep a player who will
        // not pay in it for good.
        if (start.Arg(0).Trim().Equals("true", StringComparison.OrdinalIgnoreCase) && offered.Find(cmd => Price(Commands.IndexOf(cmd)) > 0) is { } paid)
        {
            compiled.Errors.Add(compiled.At(paid).Error("A choice that wants every option picked cannot make one of them paid."));
        }

        if (isStamp != compiled.IsCall && isStamp)
        {
            compiled.Errors.Add(compiled.At(start).Error("Stamp choices belong in calls."));
        }
    }

    /// <summary>The paid currency that the conditions just before an option ask.</summary>
    private int Price(int index)
    {
        var price = 0;
        // Walks back over the unbroken run of conditions and stops at any other command or at the
        // start of the script. "sel_condition | I1 | 30" just before an option adds 30; a
        // condition of another kind adds nothing but does not end the walk.
        for (var before = index - 1; Commands.ElementAtOrDefault(before) is { commandName: kCommandName_SelCondition } condition; before--)
        {
            price += condition.Arg(0) == "I1" && int.TryParse(condition.Arg(1), CultureInfo.InvariantCulture, out var gems) ? gems : 0;
        }

        return price;
    }

    private void AddBond(Command cmd, Location at)
    {
        // Points must be above zero, so a bond can only grow here; the character's number has only
        // to be an integer.
        if (!int.TryParse(cmd.Arg(0), CultureInfo.InvariantCulture, out var characterNo)
            || !int.TryParse(cmd.Arg(1), CultureInfo.InvariantCulture, out var points) || points <= 0)
        {
            compiled.Errors.Add(at.Error("Write the character's number and the points, as in 'set_chara_bond | 2 | 20'."));
            return;
        }

        AddCheckPoint(cmd, CheckPointKind.Bond, 0, characterNo, points);
    }

    private void AddCheckPoint(Command cmd, CheckPointKind kind, int gems, int character, int points)
    {
        // A code written in the script is kept. Otherwise it comes from the kind and the count of
        // its rows so far, those with written codes included: after one choice the next is
        // "choice2".
        var code = cmd.Arg(CheckPointSlot) is { Length: > 0 } written
            ? written
            : $"{kind}{compiled.CheckPoints.Count(other => other.Row.kind == kind) + 1}".ToLowerInvariant();
        // Written back, so that the command and the row carry the same code.
        cmd.args[CheckPointSlot] = code;
        // A script without a scenario still has the code in its command but gets no row.
        if (compiled.ScenarioId == 0)
        {
            return;
        }

        // The third check point of scenario 1100001 gets the id 1100001 * 1000 + 3 = 1100001003.
        // Ids of neighbouring scenarios stay apart as long as each has no more than 1000 check
        // points.
        var row = new CheckPoint
        {
            id = (compiled.ScenarioId * RowsPerScenario) + compiled.CheckPoints.Count + 1,
            scenario_id = compiled.ScenarioId,
            code = code,
            kind = kind,
            gems = gems,
            character_id = character,
            bond_points = points,
        };
        compiled.CheckPoints.Add((row, compiled.At(cmd)));
    }

    /// <summary>Gives each line marked for it a voice of its own: its speaker's murmur of the English words, or of the Japanese.</summary>
    private void Murmur()
    {
        foreach (var cmd in Commands.Where(cmd => cmd.commandName is kCommandName_Text or kCommandName_Text2character && cmd.Arg(VoiceSlot) == Murmured))
        {
            if (!int.TryParse(cmd.Arg(0), CultureInfo.InvariantCulture, out var character) || character <= 0)
            {
                compiled.Errors.Add(compiled.At(cmd).Error("Only a character with a number has a voice to murmur in."));
                continue;
            }

            // The fourth argument holds the Japanese and, after an "@", the English; anything
            // after a second "@" is ignored. Without an "@" the English is empty.
            var (japanese, english) = cmd.Arg(3).Split('@') is [var first, var second, ..] ? (first, second) : (cmd.Arg(3), "");
            // The last number counts the voices of the whole script, not those of one character,
            // so cues differ within it. The first voice of a script "walk", spoken by character 2,
            // is VO002_walk_001.
            var cue = string.Create(CultureInfo.InvariantCulture, $"VO{character:000}_{compiled.Code}_{compiled.Voices.Count + 1:000}");
            compiled.Voices.Add(new VoiceLine(cue, character, english, japanese, compiled.At(cmd)));
            cmd.args[VoiceSlot] = cue;
        }
    }

    /// <summary>What the loader fetches ahead of the player: each asset once, at the first line that needs it.</summary>
    private void CollectAssets()
    {
        // An empty name and "0" both mean that the line uses no asset. The same name may be listed
        // once under each type.
        void Add(AssetData.AssetType type, string name, Command cmd)
        {
            if (name is not ("" or "0") && !compiled.Script.AssetList.Exists(asset => asset.type == type && asset.name == name))
            {
                compiled.Script.AssetList.Add(new AssetData { type = type, name = name, commandId = cmd.id });
            }
        }

        foreach (var cmd in Commands)
        {
            switch (cmd.commandName)
            {
                case kCommandName_Text or kCommandName_Text2character or kCommandName_Message:
                    Add(AssetData.AssetType.CueVoice, cmd.Arg(VoiceSlot), cmd);
                    break;
                case kCommandName_LipSyncNoLink:
                    Add(AssetData.AssetType.CueVoice, cmd.Arg(LipVoiceSlot), cmd);
                    break;
                case kCommandName_PlayBgm:
                    Add(AssetData.AssetType.CueBGM, cmd.Arg(0), cmd);
                    // Recorded for each line that plays it, with that line's location, whereas the
                    // asset list keeps only the first use. The same holds for effects below.
                    compiled.NeededFiles.Add((SoundTargets.Music(cmd.Arg(0)), compiled.At(cmd)));
                    break;
                case kCommandName_PlaySe:
                    Add(AssetData.AssetType.CueSE, cmd.Arg(0), cmd);
                    compiled.NeededFiles.Add((SoundTargets.Effect(cmd.Arg(0)), compiled.At(cmd)));
                    break;
                case kCommandName_Prob:
                    Add(AssetData.AssetType.AssetBundleProp, BundleNames.GetRoomDatePropAssetBundleName(cmd.Arg(0)), cmd);
                    break;
                case kCommandName_FX:
                    Add(AssetData.AssetType.AssetBundle, BundleNames.GetRoomDateEffectAssetBundleName(cmd.Arg(0)), cmd);
                    break;
                case kCommandName_ItemOn:
                    Add(AssetData.AssetType.GeneralImage, cmd.Arg(0), cmd);
                    break;
                // A character is listed at its first appearance only. The names are compared as
                // written, through the command that listed them, because charaId is 0 for any name
                // that is not a number.
                case kCommandName_CharaOn when !compiled.Script.CharaList.Exists(chara => chara.commandId > 0 && Commands[chara.commandId - 1].Arg(0) == cmd.Arg(0)):
                    compiled.Script.CharaList.Add(new CharaData
                    {
                        charaId = int.TryParse(cmd.Arg(0), CultureInfo.InvariantCulture, out var no) ? no : 0,
                        fileName = cmd.Arg(2),
                        commandId = cmd.id,
                    });
                    break;
            }
        }
    }
}

/// <summary>A room-date script, and what else follows from its source.</summary>
internal sealed class CompiledRoomScript(string code)
{
    /// <summary>
    /// Read from the script itself, so the two cannot differ.
    /// </summary>
    public string Code => Script.name;

    /// <summary>Its master scenario; 0 for a script that the server does not know.</summary>
    public int ScenarioId { get; set; }

    /// <summary>A video call's script, which may offer stamps.</summary>
    public bool IsCall { get; set; }

    public ScriptData.Contents Script { get; } = new() { name = code };

    /// <summary>The source line of each command, by its list position.</summary>
    public List<Location> Lines { get; } = [];

    /// <summary>
    /// Stays empty while ScenarioId is 0.
    /// </summary>
    public List<(CheckPoint Row, Location At)> CheckPoints { get; } = [];

    /// <summary>
    /// The scripts that this one runs, each with the line that runs it, for the caller to look up.
    /// </summary>
    public List<(string Code, Location At)> SubScripts { get; } = [];

    public List<(Target Target, Location At)> NeededFiles { get; } = [];

    public List<VoiceLine> Voices { get; } = [];

    public List<ContentException> Errors { get; } = [];

    /// <summary>
    /// Works only for a command that Emit numbered, since it turns the id back into a list
    /// position.
    /// </summary>
    public Location At(Command cmd) => Lines[cmd.id - 1];
}
