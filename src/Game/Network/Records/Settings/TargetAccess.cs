namespace MIRLAK.Network.Response;

/// <summary>Where cards, items and collectables can be obtained.</summary>
public sealed class TargetAccess : ResponseBase
{
    public Target[]? target;

    /// <summary>The first such target that has at least one way to it.</summary>
    public Target? GetTypeAndId(TaTargetType type, int id) =>
        target.FindRow(row => row.target_type == (int)type && row.id == id && row.access.HasRows());

    /// <summary>Whether a collectable can be obtained: by itself, from an owned card, or by way of the card that gives it.</summary>
    public bool Exist(int collectionId)
    {
        if (ResponseCache.MetaGetData?.GetCollection(collectionId) is not { } collection)
        {
            return false;
        }

        var cardId = collection.GetCardId();
        if (cardId > 0 && !collection.IsHaveCard())
        {
            return GetCardTargets(cardId).Any();
        }

        return (collection.card_id > 0 && collection.card_type != 0) || GetTypeAndId(TaTargetType.Collection, collectionId) is not null;
    }

    /// <summary>The reachable targets that yield a card: the card itself, then its fragments.</summary>
    public IEnumerable<Target> GetCardTargets(int cardId) => (ResponseCache.MetaGetData?.master_fragment.list).Rows()
        .Where(fragment => fragment.card_id == cardId)
        .Select(fragment => GetTypeAndId(TaTargetType.Item, fragment.item_id))
        .Prepend(GetTypeAndId(TaTargetType.Card, cardId))
        .OfType<Target>();

    /// <summary>One thing and the ways to it.</summary>
    public sealed class Target
    {
        public int target_type;
        public int id;
        public Access[]? access;

        public bool IsHunt(int eventId) => access.AnyRow(way => way.access_type == (int)TaAccessType.Hunt && way.id == eventId);

        /// <summary>A place that the player can be led to.</summary>
        public sealed class Access
        {
            public int access_type;
            public int id;
            public int is_able;
        }
    }
}
