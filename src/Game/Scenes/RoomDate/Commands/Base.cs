using System.Globalization;
using RoomDate.Data;

namespace RoomDate.Commands;

/// <summary>
/// A room-date command at work. The interpreter makes one for each run of a line and calls <see cref="Init"/>,
/// <see cref="SetCommand"/> and <see cref="Exec"/>, in that order.
/// </summary>
public abstract class Base
{
    /// <summary>Where choice and bond lines carry their check point, whatever the reading cursor says.</summary>
    public const int CheckPointSlot = 5;

    protected Main main = null!;
    protected int argIndex;
    protected RoomDateData? roomDateData;
    protected CharacterManager? characterManager;
    protected MenuManager? menu;

    protected PlaySetting? Setting => main?.PlaySetting;

    public virtual void Init(Main _main)
    {
        main = _main;
        if (main is null)
        {
            return;
        }

        roomDateData = main.roomDateData;
        if (main.PlaySetting is { } setting)
        {
            characterManager = setting.charaManager;
            menu = setting.menuManager;
        }
    }

    /// <summary>Reads the arguments, writes what a restore of the stage needs and makes the jumps.</summary>
    public abstract void SetCommand(Command cmd);

    /// <summary>The routine that the interpreter waits for.</summary>
    public abstract IEnumerator Exec();

    /// <summary>A diagnostic hook; it does nothing.</summary>
    public void Assert(bool cond, string cmdName, int cmdId, string text)
    {
    }

    /// <summary>True once the script has been asked to finish: a wait ends then, and what was to follow it is not played.</summary>
    protected bool IsFinishing => Setting is { IsFinishRequest: true };

    /// <summary>Waits while the date is paused, or until the script is asked to finish, which leaves nothing to wait for.</summary>
    protected IEnumerator WhilePaused()
    {
        while (Setting is { IsPause: true, IsFinishRequest: false })
        {
            yield return null;
        }
    }

    protected static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>The next argument as stored, also when empty; the default only past the last slot.</summary>
    protected string ArgNext(Command cmd, string strDefault = "")
    {
        if (argIndex >= cmd.args.Length)
        {
            return strDefault;
        }

        return cmd.args[argIndex++] ?? "";
    }

    protected int ArgNextInt(Command cmd, int def = 0) =>
        int.TryParse(ArgNext(cmd, null!), NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : def;

    protected bool ArgNextBool(Command cmd, bool bDefault = false) =>
        ArgNext(cmd, null!)?.Trim().ToLowerInvariant() switch
        {
            "true" => true,
            "false" => false,
            _ => bDefault,
        };

    protected float ArgNextFloat(Command cmd, float def = 0) =>
        float.TryParse(ArgNext(cmd, null!), NumberStyles.Number,
            CultureInfo.InvariantCulture, out var value) ? value : def;

    /// <summary>An id, for which "0" stands for none.</summary>
    protected string ArgNextId(Command cmd) => ArgNext(cmd) is not "0" and var id ? id : "";

    /// <summary>The character number in an id: its value, unless it is a script-local "C" id.</summary>
    protected static int CharaNoOf(string id) =>
        !id.StartsWith('C') && int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var no) ? no : 0;

    /// <summary>Reads a condition line (a parameter name with its marker, a comparison, a number) into the interpreter's block.</summary>
    protected void AddCondition(Command cmd)
    {
        var name = ArgNext(cmd);
        var cond = (IfCondition)ArgNextInt(cmd);
        var num = ArgNextInt(cmd);

        // A name without its marker names no parameter, and reads as an unset one.
        var code = name.Length > 1 ? name[1..] : "";
        main.Condition.Add(roomDateData?.parameterData.Get(code) ?? 0, cond, num);
    }

    /// <summary>Runs a routine on the room date's routine host and waits for it.</summary>
    protected static IEnumerator OnHost(IEnumerator routine) => Main.OnHost(routine);
}
