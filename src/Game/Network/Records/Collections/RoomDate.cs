namespace MIRLAK.Network.Response;

/// <summary>The player's room-date progress.</summary>
public sealed class RoomDate : ResponseBase
{
    public Accident[]? accident;
    public Daily[]? daily;
    public VideoChat[]? video_chat;
    public MemoryBox[]? memory_box;
    public FootMark[]? foot_mark;

    /// <summary>An accident date that is open now.</summary>
    public sealed class Accident
    {
        public int room_date_id;
    }

    /// <summary>A date of the day.</summary>
    public sealed class Daily
    {
        public int room_date_id;
    }

    /// <summary>A video call.</summary>
    public sealed class VideoChat
    {
        public int room_date_id;
    }

    /// <summary>A date that the player has met.</summary>
    public sealed class MemoryBox
    {
        public int room_date_id;
        public int is_clear;
        public int is_view;
        public int get_no;
        public string release = "";
        public string close = "";

        public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }
    }

    /// <summary>A footprint on the map.</summary>
    public sealed class FootMark
    {
        public int room_date_foot_mark_id;
    }
}
