using System.Globalization;
using MIRLAK.Adv.Data;

namespace MIRLAK.Adv.Commands;

/// <summary>A command at work. The player makes one for each turn, and calls <see cref="Init"/>, <see cref="SetCommand"/> and <see cref="Exec"/>.</summary>
public abstract class Base
{
    /// <summary>The slot in which commands that the server knows of carry their check point.</summary>
    public const int CheckPointSlot = 5;

    private const int ColorLength = 6;

    protected Main main = null!;
    protected int argIndex;
    protected CharacterManager? characterManager;
    protected Chapter chapterData = null!;
    protected MenuManager? menu;

    protected PlaySetting Setting => main.PlaySetting;

    public virtual void Init(Main main)
    {
        this.main = main;
        characterManager = Setting.charaManager;
        menu = Setting.menuManager;
        chapterData = main.ChapterData;
    }

    /// <summary>Reads the arguments, and does what must be done before the next command is chosen.</summary>
    public abstract void SetCommand(Command cmd);

    /// <summary>Every wait in here ends early on <see cref="Main.IsCommandAbort"/>.</summary>
    public abstract IEnumerator Exec();

    /// <summary>Records the command in a chat log without showing anything.</summary>
    public virtual IEnumerator ExecForChatLog(ChatData.Data chatData) => Nothing();

    protected static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>An empty slot stays empty: the default serves only when all slots are used up.</summary>
    protected string ArgNext(Command cmd, string defaultValue = "") => argIndex < cmd.args.Length ? cmd.Arg(argIndex++) : defaultValue;

    protected int ArgNextInt(Command cmd, int defaultValue = 0) =>
        int.TryParse(ArgNext(cmd), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    protected bool ArgNextBool(Command cmd, bool defaultValue = false) => bool.TryParse(ArgNext(cmd), out var value) ? value : defaultValue;

    protected float ArgNextFloat(Command cmd, float defaultValue = 0) =>
        float.TryParse(ArgNext(cmd), NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>A name, for which "0" stands for none.</summary>
    protected string ArgNextId(Command cmd) => ArgNext(cmd) is not "0" and var id ? id : "";

    /// <summary>RRGGBB; anything shorter is transparent black.</summary>
    protected Color ArgNextColor(Command cmd) => ArgNext(cmd) is { Length: >= ColorLength } text ? text.ParseColor(0) : Color.Clear;
}
