/*
 * Checks ModalKPCard.IsGetCard against routes built by hand. Each test passes it a TargetAccess
 * made by the Routes helper, while the mission list and the fragment table reach it through the
 * shared ResponseCache and the installed master data. A card's own routes are judged first, and
 * those of its fragments only when it has none.
 */
using Hexmoor.Game.Tests.Records;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Dialogs;

/// <summary>Whether a card that the player lacks can be got now, so that the karma list offers it.</summary>
public sealed class KarmaCardTests : RecordTest
{
    private const int Card = 10;
    private const int Scrap = 801;
    private const int Mission = 5;

    /// <summary>
    /// Ties item 801 to card 10, which is how a route to the fragment can count for the card.
    /// </summary>
    public KarmaCardTests() => Install("{'master_fragment':{'list':[{'item_id':801,'card_id':10}]}}");

    /// <summary>
    /// The reward closes an hour from now, closed an hour ago, or has no closing offset given; the
    /// last still counts.
    /// </summary>
    [Theory]
    [InlineData(3600, true)]
    [InlineData(-3600, false)]
    [InlineData(null, true)]
    public void AMissionRouteCountsWhileItsRewardCanStillBeReceived(int? rewardCloseIn, bool gettable)
    {
        ResponseCache.InfoGetMissionList = Read<InfoGetMissionList.ResponseData>(
            $"{{'mission':{{'list':[{{'mission_id':{Mission},'reward_close':'{In(rewardCloseIn)}'}}]}}}}");

        Assert.Equal(gettable, ModalKPCard.IsGetCard(Routes((TaTargetType.Card, Card, TaAccessType.Mission, Mission, true)), Card));
    }

    [Fact]
    public void AMissionThatTheListDoesNotHoldStillCountsAndAClosedRouteNever()
    {
        ResponseCache.InfoGetMissionList = Read<InfoGetMissionList.ResponseData>("{'mission':{'list':[]}}");

        Assert.True(ModalKPCard.IsGetCard(Routes((TaTargetType.Card, Card, TaAccessType.Mission, Mission, true)), Card));
        Assert.False(ModalKPCard.IsGetCard(Routes((TaTargetType.Card, Card, TaAccessType.Part, 1, false)), Card));
    }

    [Fact]
    public void ACardWithoutRoutesOfItsOwnCanBeGotThroughItsFragments()
    {
        Assert.True(ModalKPCard.IsGetCard(Routes((TaTargetType.Item, Scrap, TaAccessType.Part, 1, true)), Card));
        Assert.False(ModalKPCard.IsGetCard(Routes((TaTargetType.Item, Scrap, TaAccessType.Part, 1, false)), Card));
        // Item 999 is in no fragment row, so its open route says nothing about card 10.
        Assert.False(ModalKPCard.IsGetCard(Routes((TaTargetType.Item, 999, TaAccessType.Part, 1, true)), Card));
        Assert.False(ModalKPCard.IsGetCard(null, Card));
    }

    [Fact]
    public void ACardsOwnRoutesDecideEvenWhenItsFragmentsHaveOpenOnes() =>
        Assert.False(ModalKPCard.IsGetCard(
            Routes((TaTargetType.Card, Card, TaAccessType.Part, 1, false), (TaTargetType.Item, Scrap, TaAccessType.Part, 1, true)), Card));

    /// <summary>
    /// Each tuple becomes a target of its own with a single route, so a card and its fragment are
    /// two separate targets.
    /// </summary>
    private static TargetAccess Routes(params (TaTargetType Kind, int Id, TaAccessType Way, int Place, bool IsOpen)[] routes) => new()
    {
        target =
        [
            .. routes.Select(route => new TargetAccess.Target
            {
                target_type = (int)route.Kind,
                id = route.Id,
                access = [new TargetAccess.Target.Access { access_type = (int)route.Way, id = route.Place, is_able = route.IsOpen ? 1 : 0 }],
            }),
        ],
    };
}
