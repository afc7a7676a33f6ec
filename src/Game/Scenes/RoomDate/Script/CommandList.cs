/*
 * Turns the command name stored in a script line into a command object. The string constants are
 * the vocabulary of the stored scripts; the script code also compares lines against them to
 * recognise choice blocks and to decide whether the dialogue window may stay open. A private table
 * maps each constant to a factory, and the lookup method returns a new command from it, or null
 * for a name it does not hold. The table is filled once and not changed afterwards, so a lookup
 * depends on no earlier call.
 */
using RoomDate.Commands;

namespace RoomDate;

/// <summary>The names of the room-date commands, and the class behind each.</summary>
public static class CommandList
{
    /// <summary>
    /// The value has to equal Command.commandName character for character, because names are
    /// compared ordinally; changing it here would leave lines stored under the old name without a
    /// class.
    /// </summary>
    public const string kCommandName_Label = "label";
    public const string kCommandName_Jump = "jump";
    /// <summary>
    /// ScriptData.IsSameChara steps over this line: a message by "2", then chara_pos, then a
    /// message by "2" counts as one speaker going on.
    /// </summary>
    public const string kCommandName_CharaPos = "chara_pos";
    public const string kCommandName_CharaMotion = "chara_motion";
    public const string kCommandName_CharaFace = "chara_face";
    /// <summary>
    /// Unlike chara_pos, this line ends the look-ahead of IsSameChara with false, even if the same
    /// speaker talks right after it.
    /// </summary>
    public const string kCommandName_CharaOn = "chara_on";
    public const string kCommandName_CharaOff = "chara_off";
    /// <summary>
    /// IsApiWaitCommand answers true for this line. It goes by a set of names in ScriptData, so a
    /// new command that needs the same treatment must be added there too.
    /// </summary>
    public const string kCommandName_SetCharaBond = "set_chara_bond";
    public const string kCommandName_Bg = "bg";
    public const string kCommandName_Direction = "direction";
    public const string kCommandName_WaitDirection = "wait_direction";
    public const string kCommandName_EndDirection = "end_direction";
    public const string kCommandName_FX = "fx";
    public const string kCommandName_EndFX = "end_fx";
    public const string kCommandName_PlayBgm = "play_bgm";
    public const string kCommandName_StopBgm = "stop_bgm";
    public const string kCommandName_PauseBgm = "pause_bgm";
    public const string kCommandName_UnpauseBgm = "unpause_bgm";
    public const string kCommandName_PlaySe = "play_se";
    public const string kCommandName_StopSe = "stop_se";
    /// <summary>
    /// The only name in both of ScriptData's sets: IsApiWaitCommand is true for it, and it also
    /// lets the dialogue window stay open between two lines of one speaker.
    /// </summary>
    public const string kCommandName_SetParameter = "set_parameter";
    /// <summary>
    /// The destination stands in Command.jumpId, not in the arguments; the same goes for if_or,
    /// else and sel_label.
    /// </summary>
    public const string kCommandName_If = "if";
    public const string kCommandName_IfOr = "if_or";
    public const string kCommandName_Else = "else";
    public const string kCommandName_Endif = "endif";
    /// <summary>
    /// IsSelectStartCommand tests the three start_sel names together. A further kind of choice
    /// would have to be added there and to the names behind IsApiWaitCommand, besides its entry in
    /// the table.
    /// </summary>
    public const string kCommandName_StartSelText = "start_sel_text";
    public const string kCommandName_StartSelStamp = "start_sel_stamp";
    public const string kCommandName_StartSelTime = "start_sel_time";
    public const string kCommandName_SelText = "sel_text";
    public const string kCommandName_SelStamp = "sel_stamp";
    public const string kCommandName_SelTime = "sel_time";
    public const string kCommandName_SelCondition = "sel_condition";
    /// <summary>
    /// Not interchangeable with label: JumpByLabel compares the command name as well as the
    /// argument, so a search for one passes over the other even when their texts agree.
    /// </summary>
    public const string kCommandName_SelLabel = "sel_label";
    public const string kCommandName_EndSel = "end_sel";
    /// <summary>
    /// IsSameChara can answer true only for text and message, and only when the kind matches too: a
    /// text followed by a message of the same speaker gives false.
    /// </summary>
    public const string kCommandName_Text = "text";
    public const string kCommandName_Text2character = "text_2character";
    public const string kCommandName_Message = "message";
    public const string kCommandName_Wait = "wait";
    public const string kCommandName_WaitTap = "wait_tap";
    public const string kCommandName_ItemOn = "item_on";
    public const string kCommandName_ItemOff = "item_off";
    public const string kCommandName_ExecScript = "exec_script";
    public const string kCommandName_ShowTitle = "show_title";
    public const string kCommandName_MoviePlay = "movie_play";
    public const string kCommandName_WaitMotion = "wait_motion";
    public const string kCommandName_WaitVoice = "wait_voice";
    /// <summary>
    /// In neither of ScriptData's sets, so unlike set_parameter it ends the look-ahead of
    /// IsSameChara.
    /// </summary>
    public const string kCommandName_SetRandamParameter = "set_randam_parameter";
    public const string kCommandName_EndText = "end_text";
    public const string kCommandName_CharaChange = "chara_change";
    /// <summary>
    /// ProbList collects argument 0 of prob and prob_motion lines, without repeats and in ordinal
    /// order: prob "b", prob_motion "a", prob "b" give "ab".
    /// </summary>
    public const string kCommandName_Prob = "prob";
    /// <summary>
    /// The value ends in a single f, unlike the constant's name. Lookup goes by the value, so a
    /// line must say "prob_of" to find its class.
    /// </summary>
    public const string kCommandName_ProbOff = "prob_of";
    public const string kCommandName_ProbMotion = "prob_motion";
    public const string kCommandName_Stamp = "stamp";
    public const string kCommandName_Light = "light";
    public const string kCommandName_LipSync = "lip_sync";
    public const string kCommandName_LipSyncNoLink = "lip_sync_no_link";
    public const string kCommandName_Gesture = "gesture";
    public const string kCommandName_WaitMotionSec = "wait_motion_sec";

    /// <summary>
    /// Holds factories, not instances, so that each lookup gives a command of its own and no state
    /// passes from one line to another. Keys are case-sensitive: "if" gives a Commands.If, "If"
    /// gives null. A new command needs both a constant and an entry here. The initializer assigns
    /// by key, so a repeated key would silently replace the earlier entry instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Func<Base>> Classes = new(StringComparer.Ordinal)
    {
        [kCommandName_Label] = () => new Commands.Label(),
        [kCommandName_Jump] = () => new Commands.Jump(),
        [kCommandName_CharaPos] = () => new Commands.CharaPos(),
        [kCommandName_CharaMotion] = () => new Commands.CharaMotion(),
        [kCommandName_CharaFace] = () => new Commands.CharaFace(),
        [kCommandName_CharaOn] = () => new Commands.CharaOn(),
        [kCommandName_CharaOff] = () => new Commands.CharaOff(),
        [kCommandName_SetCharaBond] = () => new Commands.SetCharaBond(),
        [kCommandName_Bg] = () => new Commands.Bg(),
        [kCommandName_Direction] = () => new Commands.Direction(),
        [kCommandName_WaitDirection] = () => new Commands.WaitDirection(),
        [kCommandName_EndDirection] = () => new Commands.EndDirection(),
        [kCommandName_FX] = () => new Commands.FX(),
        [kCommandName_EndFX] = () => new Commands.EndFX(),
        [kCommandName_PlayBgm] = () => new Commands.PlayBgm(),
        [kCommandName_StopBgm] = () => new Commands.StopBgm(),
        [kCommandName_PauseBgm] = () => new Commands.PauseBgm(),
        [kCommandName_UnpauseBgm] = () => new Commands.UnpauseBgm(),
        [kCommandName_PlaySe] = () => new Commands.PlaySe(),
        [kCommandName_StopSe] = () => new Commands.StopSe(),
        [kCommandName_SetParameter] = () => new Commands.SetParameter(),
        [kCommandName_If] = () => new Commands.If(),
        [kCommandName_IfOr] = () => new Commands.IfOr(),
        [kCommandName_Else] = () => new Commands.Else(),
        [kCommandName_Endif] = () => new Commands.Endif(),
        [kCommandName_StartSelText] = () => new Commands.StartSelText(),
        [kCommandName_StartSelStamp] = () => new Commands.StartSelStamp(),
        [kCommandName_StartSelTime] = () => new Commands.StartSelTime(),
        [kCommandName_SelText] = () => new Commands.SelText(),
        [kCommandName_SelStamp] = () => new Commands.SelStamp(),
        [kCommandName_SelTime] = () => new Commands.SelTime(),
        [kCommandName_SelCondition] = () => new Commands.SelCondition(),
        [kCommandName_SelLabel] = () => new Commands.SelLabel(),
        [kCommandName_EndSel] = () => new Commands.EndSel(),
        [kCommandName_Text] = () => new Commands.Text(),
        [kCommandName_Text2character] = () => new Commands.Text2character(),
        [kCommandName_Message] = () => new Commands.Message(),
        [kCommandName_Wait] = () => new Commands.Wait(),
        [kCommandName_WaitTap] = () => new Commands.WaitTap(),
        [kCommandName_ItemOn] = () => new Commands.ItemOn(),
        [kCommandName_ItemOff] = () => new Commands.ItemOff(),
        [kCommandName_ExecScript] = () => new Commands.ExecScript(),
        [kCommandName_ShowTitle] = () => new Commands.ShowTitle(),
        [kCommandName_MoviePlay] = () => new Commands.MoviePlay(),
        [kCommandName_WaitMotion] = () => new Commands.WaitMotion(),
        [kCommandName_WaitVoice] = () => new Commands.WaitVoice(),
        [kCommandName_SetRandamParameter] = () => new Commands.SetRandamParameter(),
        [kCommandName_EndText] = () => new Commands.EndText(),
        [kCommandName_CharaChange] = () => new Commands.CharaChange(),
        [kCommandName_Prob] = () => new Commands.Prob(),
        [kCommandName_ProbOff] = () => new Commands.ProbOff(),
        [kCommandName_ProbMotion] = () => new Commands.ProbMotion(),
        [kCommandName_Stamp] = () => new Commands.Stamp(),
        [kCommandName_Light] = () => new Commands.Light(),
        [kCommandName_LipSync] = () => new Commands.LipSync(),
        [kCommandName_LipSyncNoLink] = () => new Commands.LipSyncNoLink(),
        [kCommandName_Gesture] = () => new Commands.Gesture(),
        [kCommandName_WaitMotionSec] = () => new Commands.WaitMotionSec(),
    };

    /// <summary>A new command of the class that the name gives, or none for a name that is not a command's.</summary>
    public static Base? CreateInstance(string name) => Classes.TryGetValue(name ?? "", out var create) ? create() : null;
}
