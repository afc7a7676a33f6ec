using static RoomDate.CommandList;

namespace RoomDate;

/// <summary>A room-date script, the content it needs and the position that its player has reached. Its name is the scenario code.</summary>
public sealed class ScriptData : EngineObject
{
    public const string Extension = "roomscript";

    private static readonly HashSet<string> NeedStartAnswer =
    [
        kCommandName_If, kCommandName_IfOr, kCommandName_SetCharaBond, kCommandName_SetParameter, kCommandName_StartSelStamp,
        kCommandName_StartSelText, kCommandName_StartSelTime,
    ];

    /// <summary>These may stand between two lines of one speaker without closing the dialogue window.</summary>
    private static readonly HashSet<string> KeepWindowOpen =
    [
        kCommandName_CharaFace, kCommandName_CharaMotion, kCommandName_CharaPos, kCommandName_Label, kCommandName_PlayBgm,
        kCommandName_StopBgm, kCommandName_PauseBgm, kCommandName_UnpauseBgm, kCommandName_PlaySe, kCommandName_StopSe,
        kCommandName_SetParameter,
    ];

    public List<Command> commands = [];
    public List<AssetData> AssetList = [];
    public List<CharaData> CharaList = [];

    /// <summary>The list position of the line being run.</summary>
    public int Progress { get; set; }

    public int CommandCount => commands.Count;

    public Command? CurrentCommand => Get(Progress);

    public Command? PrevCommand => Get(Progress - 1);

    public Command? NextCommand => Get(Progress + 1);

    public static bool IsValidStill(string? name) => name is not (null or "" or "-1");

    public static bool IsSelectStartCommand(string? commandName) =>
        commandName is kCommandName_StartSelStamp or kCommandName_StartSelText or kCommandName_StartSelTime;

    public static bool IsApiWaitCommand(Command? cmd) => cmd is not null && NeedStartAnswer.Contains(cmd.commandName);

    public void Init() => commands.ForEach(cmd => cmd.IsExecuted = false);

    public Command? Get(int progress) => progress >= 0 && progress < commands.Count ? commands[progress] : null;

    public Command? GetById(int id) => commands.Find(cmd => cmd.id == id);

    public int IndexOf(Command cmd) => commands.FindIndex(each => ReferenceEquals(each, cmd));

    /// <summary>The first position from <paramref name="startIndex"/> on, walking the way <paramref name="dir"/> points, with a line of that name; -1 for none.</summary>
    public int Search(int startIndex, string command, int dir)
    {
        for (var position = startIndex; Get(position) is { } cmd; position += dir < 0 ? -1 : 1)
        {
            if (cmd.commandName == command)
            {
                return position;
            }
        }

        return -1;
    }

    /// <summary>The props that the script shows, each once, in order: a text that changes when they do.</summary>
    public string ProbList() => string.Concat(
        commands.Where(cmd => cmd.commandName is kCommandName_Prob or kCommandName_ProbMotion).Select(cmd => cmd.Arg(0)).Distinct()
            .Order(StringComparer.Ordinal));

    /// <summary>Goes to the nearest line of that name whose argument matches; of two equally near, to the later one.</summary>
    public void JumpByLabel(string label, string command, int labelArg)
    {
        bool Matches(int position) => Get(position) is { } cmd && cmd.commandName == command && cmd.Arg(labelArg) == (label ?? "");

        for (var d = 1; Progress + d < CommandCount || Progress - d >= 0; d++)
        {
            if (Matches(Progress + d))
            {
                Progress += d;
                return;
            }

            if (Matches(Progress - d))
            {
                Progress -= d;
                return;
            }
        }
    }

    public bool JumpById(int id)
    {
        var position = commands.FindIndex(cmd => cmd.id == id);
        if (position < 0)
        {
            return false;
        }

        Progress = position;
        return true;
    }

    public void JumpByChoiceNumber(int choiceNumber)
    {
        var position = commands.FindIndex(cmd => cmd.choiceNumber == choiceNumber);
        Progress = position >= 0 ? position : Progress;
    }

    /// <summary>Whether the next line that counts is a line of that kind by the same speaker, so that the window may stay open.</summary>
    public bool IsSameChara(string commandName, string id)
    {
        for (var position = Progress + 1; Get(position) is { } cmd; position++)
        {
            if (!KeepWindowOpen.Contains(cmd.commandName))
            {
                return cmd.commandName is kCommandName_Message or kCommandName_Text && cmd.commandName == commandName && cmd.Arg(0) == id;
            }
        }

        return false;
    }

    /// <summary>What a script's file holds.</summary>
    public sealed class Contents
    {
        public string name = "";
        public List<Command> commands = [];
        public List<AssetData> AssetList = [];
        public List<CharaData> CharaList = [];
    }

    private sealed class Reader : AssetReader<ScriptData>
    {
        public override IReadOnlyList<string> Kinds => [Extension];

        public override ScriptData? Read(AssetFile file) => Json.Read<Contents>(file.Bytes) is { } stored
            ? new ScriptData { Name = stored.name, commands = stored.commands, AssetList = stored.AssetList, CharaList = stored.CharaList }
            : null;
    }
}
