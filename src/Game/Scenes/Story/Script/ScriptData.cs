/*
 * Holds a story's commands in play order, with Progress as the one cursor into them. The jump
 * methods find a target by id, choice number or label and move the cursor through JumpTo, which
 * leaves it in place on a miss. Search and IsSameChara scan from a position without moving it. The
 * nested Reader builds the object from a stored file, so Progress starts at 0 and is never read
 * from the file.
 */
using static MIRLAK.Adv.CommandList;

namespace MIRLAK.Adv;

/// <summary>A story script and the position that its player has reached. Its name is the scenario code.</summary>
public sealed class ScriptData : EngineObject
{
    public const string Extension = "script";

    private static readonly HashSet<string> NeedStartAnswer =
    [
        kCommandName_SnsImage, kCommandName_SnsMovie, kCommandName_If, kCommandName_StartSelTime, kCommandName_IfOr,
        kCommandName_SetCharaBond, kCommandName_StartSelStamp, kCommandName_StartSelText, kCommandName_SetParameter, kCommandName_SnsStart,
    ];

    /// <summary>These may stand between two lines of one speaker without closing the message window.</summary>
    private static readonly HashSet<string> KeepWindowOpen =
    [
        kCommandName_ItemOn, kCommandName_CharaAuraOff, kCommandName_SetCustomChara, kCommandName_StillAnimEndLoop, kCommandName_CharaFace,
        kCommandName_PlayBgm, kCommandName_UnpauseBgm, kCommandName_StopBgm, kCommandName_SetCharaBond, kCommandName_PauseBgm,
        kCommandName_PlaySe, kCommandName_CharaAuraOn, kCommandName_CharaColor, kCommandName_CharaMotion, kCommandName_CharaEffect,
        kCommandName_JobBg, kCommandName_SetCharaDepth, kCommandName_StillAnim, kCommandName_ItemOff, kCommandName_CharaPos,
        kCommandName_SetParameter, kCommandName_Label, kCommandName_StopSe, kCommandName_StillText,
    ];

    public List<Command> commands = [];
    public List<AssetData> AssetList = [];

    /// <summary>The list position of the current command.</summary>
    public int Progress { get; set; }

    public int CommandCount => commands.Count;

    /// <summary>
    /// Null once Progress is outside the list, as Get answers null for any position below 0 or past
    /// the end.
    /// </summary>
    public Command? CurrentCommand => Get(Progress);

    public Command? PrevCommand => Get(Progress - 1);

    public Command? NextCommand => Get(Progress + 1);

    public static bool IsApiWaitCommand(Command? cmd) => cmd is not null && NeedStartAnswer.Contains(cmd.commandName);

    public static bool IsSelectStartCommand(string? name) =>
        name is kCommandName_StartSelStamp or kCommandName_StartSelText or kCommandName_StartSelTime;

    /// <summary>
    /// Null, an empty string and "-1" each stand for no still.
    /// </summary>
    public static bool IsValidStill(string? name) => name is not (null or "" or "-1");

    /// <summary>
    /// Clears only the marks of commands that were run ahead of their turn. Progress stays where it
    /// is, so a replay from the top has to reset it separately.
    /// </summary>
    public void Init() => commands.ForEach(cmd => cmd.IsExecuted = false);

    public Command? Get(int i) => commands.ElementAtOrDefault(i);

    public Command? GetById(int id) => commands.Find(cmd => cmd.id == id);

    public int IndexOf(Command cmd) => commands.IndexOf(cmd);

    /// <summary>The first argument of every command of a name, in order.</summary>
    public IEnumerable<string> FirstArguments(string commandName) => commands.Where(cmd => cmd.commandName == commandName).Select(cmd => cmd.Arg(0));

    public bool JumpById(int id) => JumpTo(commands.FindIndex(cmd => cmd.id == id));

    /// <summary>
    /// Takes the first command with that number. Unlike JumpById it does not report a miss; the
    /// position just stays the same.
    /// </summary>
    public void JumpByChoiceNumber(int n) => JumpTo(commands.FindIndex(cmd => cmd.choiceNumber == n));

    /// <summary>Goes to the nearest match; of two equally near, to the one ahead.</summary>
    public void JumpByLabel(string label, string commandName, int argIndex)
    {
        // JumpTo comes last in the chain, so Progress moves only after the name and the label have
        // both matched.
        bool JumpIfMatches(int position) =>
            Get(position) is { } cmd && cmd.commandName == commandName && cmd.Arg(argIndex) == label && JumpTo(position);

        // Widens the search one step at a time on both sides, skipping the current command, until
        // both ends are passed. From position 10 with matches at 7 and 13, distance 3 tries 13
        // first and stops there; with matches at 8 and 13, distance 2 already finds 8.
        for (var distance = 1; Progress + distance < CommandCount || Progress - distance >= 0; distance++)
        {
            if (JumpIfMatches(Progress + distance) || JumpIfMatches(Progress - distance))
            {
                return;
            }
        }
    }

    /// <summary>The first position with a command of that name, or -1.</summary>
    public int Search(int startIndex, string commandName, int dir = 1)
    {
        // The start position itself is tested. Only the sign of dir counts: -3 still steps back by
        // one, and 0 steps forward. A start outside the list gives -1 at once.
        for (var position = startIndex; Get(position) is { } cmd; position += dir < 0 ? -1 : 1)
        {
            if (cmd.commandName == commandName)
            {
                return position;
            }
        }

        return -1;
    }

    /// <summary>Whether the next spoken line is of the same kind and speaker.</summary>
    public bool IsSameChara(string commandName, string id)
    {
        for (var position = Progress + 1; Get(position) is { } cmd; position++)
        {
            // This test must come before the one on KeepWindowOpen, since a line command is
            // otherwise taken as a break. StillText is also in that set: after a Text line it is
            // passed over, but after a StillText line it is the next line, and its first argument
            // is compared with the id.
            if (cmd.commandName == commandName && commandName is kCommandName_Text or kCommandName_Message or kCommandName_StillText)
            {
                return cmd.Arg(0) == id;
            }

            if (!KeepWindowOpen.Contains(cmd.commandName))
            {
                break;
            }
        }

        return false;
    }

    private bool JumpTo(int position)
    {
        // A negative position is the "not found" of FindIndex and keeps the cursor. There is no
        // upper check, so callers must pass a position that exists.
        Progress = position >= 0 ? position : Progress;
        return position >= 0;
    }

    /// <summary>What a script's file holds.</summary>
    public sealed class Contents
    {
        public string name = "";
        public List<Command> commands = [];
        public List<AssetData> AssetList = [];
    }

    private sealed class Reader : AssetReader<ScriptData>
    {
        public override IReadOnlyList<string> Kinds => [Extension];

        public override ScriptData? Read(AssetFile file) => Json.Read<Contents>(file.Bytes) is { } stored
            ? new ScriptData { Name = stored.name, commands = stored.commands, AssetList = stored.AssetList }
            : null;
    }
}
