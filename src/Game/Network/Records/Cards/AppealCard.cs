namespace MIRLAK.Network.Response;

/// <summary>The cards that a gacha, mission, popup or event promotes.</summary>
public sealed class AppealCard : ResponseBase
{
    public List[]? list;
    public TargetAccess? target_access;

    public sealed class List
    {
        public int id;
        public int movie_still_type;
        public int sort_no;
        public string release = "";
        public string close = "";

        public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }
    }
}
