namespace Hexmoor.Server;

/// <summary>
/// A login bonus as the client shows it. `start` and `end` bound its days (empty: always); `kinds` names the kinds of account that
/// are signed up for it when they are created (empty: everyone); a comeback bonus waits for a player who has stayed away `absent_days`.
/// </summary>
[ServerTable("login_bonus")]
public sealed class LoginBonusRow
{
    public int id;
    public string code = "";
    public int type;
    public int sort_no;
    public string start = "";
    public string end = "";
    public string kinds = "";
    public int absent_days;
    public string title = "";
    public int character_id;
    public int is_character_valid;
    public int costume_id;
    public string background_image = "";
    public string background_pattern_image = "";
    public string icon_outline_image = "";
    public string rich_icon_outline_image = "";
    public int effect_type;
    public string texture = "";
    public string title_image = "";
    public string text_period_color = "";
    public string text_no_color = "";
    public string text_no_outline_color = "";
    public string text_num_color = "";
    public string text_num_outline_color = "";
}
