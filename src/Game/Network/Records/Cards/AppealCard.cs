using MIRLAK.App;

namespace MIRLAK.Network.Response;

/// <summary>The cards that a gacha, mission, popup or event promotes.</summary>
public sealed class AppealCard : ResponseBase
{
    public List[]? list;
    public TargetAccess? target_access;

    /// <summary>The promoted cards that are in period and can be obtained somehow.</summary>
    public int CardCount => list.Rows().Count(card => card.IsInPeriod() && GetAccesses(card.id).Count > 0);

    /// <summary>The ways to a card, then the ways to its fragments.</summary>
    public List<TargetAccess.Target.Access> GetAccesses(int cardId) =>
        [.. target_access?.GetCardTargets(cardId).SelectMany(target => target.access.Rows()) ?? []];

    public sealed class List
    {
        public int id;
        public int movie_still_type;
        public int sort_no;
        public string release = "";
        public string close = "";

        public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }

        public bool IsInPeriod() => ServerDate.IsInPeriod(release, close, GameTimer.Now);
    }
}
