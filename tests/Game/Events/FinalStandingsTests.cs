using MIRLAK.Localize;
using MIRLAK.Modal.Ranking;
using Standing = MIRLAK.Network.Response.Ranking.List.RankingList;

namespace Hexmoor.Game.Tests.Events;

/// <summary>The final standings mark no row as the player's, so their words say where the player finished.</summary>
public sealed class FinalStandingsTests : EngineTest
{
    private const int Player = 7;
    private const int Rows = 3;

    [Theory]
    [InlineData(2, "MODAL_RANKING_PLACE_SHOWN")]
    [InlineData(4, "MODAL_RANKING_PLACE_BELOW")]
    [InlineData(0, "MODAL_RANKING_PLACE_NONE")]
    public void TheWordsSayWhereThePlayerFinished(int rank, string key)
    {
        Standing[] rows = [.. Enumerable.Range(1, 5).Select(place => new Standing
        {
            rank = place,
            player_id = place == rank ? Player : 100 + place,
            name = place == rank ? "Marlowe" : $"Townsfolk {place}",
        })];
        var ranking = new MIRLAK.Network.Response.Ranking { rank = rank, list = [new() { rank_top = 1, ranking_list = rank == 0 ? rows[..4] : rows }] };

        // Among the rows shown the player is named as their row is; past them, or without a place, no row is named.
        var expected = string.Format(LocalizeManager.Get(key), PlaceText.Of(rank), "Marlowe");
        Assert.Equal(expected, ModalRanking.Place(ranking, Rows, Player));
    }
}
