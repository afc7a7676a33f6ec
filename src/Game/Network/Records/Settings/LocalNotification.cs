namespace MIRLAK.Network.Response;

/// <summary>The notifications that the device schedules by itself.</summary>
public sealed class LocalNotification : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public int type;
        public int day_count;
        public string title = "";
        public string message = "";
    }
}
