namespace MIRLAK.Network.Response;

/// <summary>The answer to claiming the time-limited stamina.</summary>
public sealed class MissionTimeLimitResult : ResponseBase
{
    public string next_datetime = "";
    public int is_ok;

    public DateTime NextDatetime { get => next_datetime.ToDateTime(); set => next_datetime = ServerDate.Format(value); }
}
