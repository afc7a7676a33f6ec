/*
 * Carries the rows of a login bonus claim as plain data; Cache stays the base's empty method, so
 * it stores nothing.
 */
namespace MIRLAK.Network.Response;

/// <summary>What claiming login bonuses gave.</summary>
public sealed class LoginBonusResult : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int item_id;
        public int get_count;
        public CardResult? card_result;
        public int collection_id;
    }
}
