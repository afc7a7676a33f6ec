/*
 * Gives the rows of character cards and memory cards their common columns, so that code can handle
 * both through one base type. Each of the seven attributes has four parallel columns, prefixed
 * param_, max_param_, all_max_param_ and type_, so a change to the attributes must touch all four
 * groups.
 */
namespace MIRLAK.Network.Response;

/// <summary>What a master row of a card holds, whether a character card or a memory card.</summary>
public abstract class MasterCardRow
{
    public int card_id;
    public string card_code = "";
    public string card_name = "";
    public int chara_id;
    public int battle_image_no;
    public string battle_image_name = "";
    public string skill_card_code = "";
    public int param_glutony;
    public int param_lust;
    public int param_greed;
    public int param_wrath;
    public int param_sloth;
    public int param_pride;
    public int param_envy;
    public int max_param_glutony;
    public int max_param_lust;
    public int max_param_greed;
    public int max_param_wrath;
    public int max_param_sloth;
    public int max_param_pride;
    public int max_param_envy;
    public int all_max_param_glutony;
    public int all_max_param_lust;
    public int all_max_param_greed;
    public int all_max_param_wrath;
    public int all_max_param_sloth;
    public int all_max_param_pride;
    public int all_max_param_envy;
    public int type_glutony;
    public int type_lust;
    public int type_greed;
    public int type_wrath;
    public int type_sloth;
    public int type_pride;
    public int type_envy;
    /// <summary>
    /// Holds the base rarity; for character cards, RarityPlusValue is added on top for display.
    /// </summary>
    public int rarity;
    public int passive_skill_id;
    public int sort_no;
    public string tree_code = "";
    public string passive_skill_name = "";
    public int event_id;
    public int is_movie_still;
    public string appeal_text = "";
    public int appeal_image_no;
    public int is_appeal_costume;
    public string appeal_voice_code = "";
    public int is_kp;
    public string release_datetime = "";

    /// <summary>
    /// The string is the only state: each read parses it again and each write formats it back, so
    /// keep the result when comparing repeatedly.
    /// </summary>
    public DateTime ReleaseDatetime { get => release_datetime.ToDateTime(); set => release_datetime = ServerDate.Format(value); }
}
