/*
 * Holds the table of arguments that each named story command takes, and turns an entry into slots
 * on demand. Find splits the written signature at its spaces and gives a Slot for each part,
 * numbered by its position in the command's argument list. The story compiler looks a command up
 * by name, matches the words of the source line to the slots, and uses each slot's kind to check
 * and convert its word. A kind is either a word that the compiler's Argument method handles or the
 * name of an enumeration in its list.
 */
namespace Hexmoor.ContentBuilder.Story;

/// <summary>The commands that a story writes by name, with their argument slots in order.</summary>
internal static class Signatures
{
    /// <summary>A slot is "name:kind", or just its kind; "?" marks an optional one, and "_" one that is not written.</summary>
    private static readonly Dictionary<string, string> Written = new()
    {
        ["set_custom_chara"] = "id:word who:performer costume:int?",
        ["chara_pos"] = "who place:CharaDisplayPos",
        ["chara_motion"] = "who pose",
        ["chara_face"] = "who face:pose",
        ["chara_effect"] = "who feeling:FeelingType",
        ["chara_color"] = "who colour strength:int?",
        ["chara_on"] = "who",
        ["chara_off"] = "who?",
        ["chara_fade_on"] = "who fade:number",
        ["chara_fade_off"] = "who? fade:number",
        ["set_chara_depth"] = "who depth:int",
        ["chara_aura_on"] = "who aura:CharaAuraType?",
        ["chara_aura_off"] = "who",
        ["bg"] = "background fade:number?",
        ["job_bg"] = "job:word background",
        ["bg_switch"] = "background? type:BgSwitchType?",
        ["direction"] = "effect:DirectionId wait:bool? time:number? colour? bg_only:bool? blur:number? place:CharaDisplayPos?",
        ["wait_direction"] = "effect:DirectionId",
        ["end_direction"] = "effect:DirectionId?",
        ["play_bgm"] = "music loop:bool? change:BgmFadeType? fade:number? volume:number?",
        ["stop_bgm"] = "fade:number?",
        ["pause_bgm"] = "fade:number?",
        ["unpause_bgm"] = "fade:number?",
        ["play_se"] = "sound loop:bool? volume:number?",
        ["stop_se"] = "sound",
        ["wait"] = "seconds:number",
        ["wait_tap"] = "",
        ["item_on"] = "picture size:WindowStillSize? depth:WindowStillDepth? place:WindowStillPos?",
        ["item_off"] = "picture?",
        ["exec_script"] = "script",
        ["show_title"] = "text",
        ["c_title"] = "",
        ["movie_play"] = "movie",
        ["go_scene"] = "kind:SceneKind code:word?",
        ["still_on"] = "still animation:word? loop:bool?",
        ["still_off"] = "",
        ["still_anim"] = "animation:word loop:bool?",
        ["still_anim_end_loop"] = "",
        ["istill_on"] = "collection",
        ["istill_off"] = "",
        ["sns_start"] = "title:text right:performer? picture?",
        ["sns_add_user"] = "who:performer _ speed:SnsReadSpeedType?",
        ["sns_read_speed"] = "who:performer speed:SnsReadSpeedType",
        ["sns_stamp"] = "sender _ _ picture",
        ["sns_image"] = "sender _ _ picture cost:int?",
        ["sns_movie"] = "sender _ _ movie cost:int? _ thumbnail:picture",
        ["sns_voice_msg"] = "sender _ _ voice",
        ["sns_separator"] = "",
        ["sns_readed"] = "",
        ["sns_end"] = "",
        ["phone_start"] = "who:performer name:text? type:PhoneType?",
        ["phone_end"] = "",
        ["set_name"] = "",
        ["battle_if"] = "",
        ["share_bg"] = "",
        ["start_sel_time"] = "",
        ["sel_time"] = "",
    };

    /// <summary>
    /// Null means that there is no such command; one without arguments gives an empty list. Index
    /// is taken before the "_" slots are dropped, so the rest keep their true positions: sns_movie
    /// gives sender 0, movie 3, cost 4 and thumbnail 6. A slot written without a colon, such as
    /// "who", has the same name and kind.
    /// </summary>
    public static List<Slot>? Find(string commandName) => Written.GetValueOrDefault(commandName)
        ?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select((slot, index) => new Slot(index, slot.TrimEnd('?').Split(':')[0], slot.TrimEnd('?').Split(':')[^1], slot.EndsWith('?')))
        .Where(slot => slot.Name != "_")
        .ToList();

    /// <summary>
    /// As a record it compares by value, so Assign can use it as a dictionary key.
    /// </summary>
    public sealed record Slot(int Index, string Name, string Kind, bool IsOptional);
}
