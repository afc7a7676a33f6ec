using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's own birthday event; an id of 0 or less means none.</summary>
public sealed class EventBirthDay : ResponseBase
{
    public int id;
    public int is_view;
    public int gacha_id;
    public int gacha_count;
    public int gacha_max;
    public string close = "";

    public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }

    public override void Cache() => UserBirthdayEventDataManager.Set(this);
}
