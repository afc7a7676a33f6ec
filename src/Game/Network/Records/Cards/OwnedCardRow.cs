/*
 * Gives both kinds of owned card one set of fields, so code can treat level, attributes and dates
 * alike; what differs, such as passive skills, belongs in the derived rows.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>What a server row of an owned card holds, whether a character card or a memory card.</summary>
public abstract class OwnedCardRow
{
    public int id;
    public int card_id;
    public string card_code = "";
    public int level;
    public int max_level;
    public int exp;
    public int next_need_exp;
    public int rank;
    public int param_glutony;
    public int param_lust;
    public int param_greed;
    public int param_wrath;
    public int param_sloth;
    public int param_pride;
    public int param_envy;
    /// <summary>
    /// Must stay a field: CardResult passes it by ref to raise it in place.
    /// </summary>
    public int skill_level;
    public int unlock_progress;
    public int exceed_rest_num;
    public int max_image_no;
    public int image_no;
    public int new_flag;
    public int get_no;
    public string get_datetime = "";

    public DateTime GetDatetime { get => get_datetime.ToDateTime(); set => get_datetime = ServerDate.Format(value); }
}
