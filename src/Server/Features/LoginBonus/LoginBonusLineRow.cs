namespace Hexmoor.Server;

/// <summary>A line that a login bonus's character says once the day's step is stamped.</summary>
[ServerTable("login_bonus_message")]
public sealed class LoginBonusLineRow
{
    public int login_bonus_id;
    public int message_no;
    public int motion_type;
    public string voice_code = "";
    public string message_text = "";
}
