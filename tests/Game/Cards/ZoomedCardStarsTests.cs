/*
 * Compares the stars lit on a card's details dialog with those on the enlarged card opened from
 * it. Each case sets one card with a given rank, opens the details, calls Big and counts the lit
 * stars in both. Frames are stepped after each opening so that the dialogs can finish setting
 * themselves up before they are used.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

// The zoomed card lights the stars that the card's details light, whether it is shown as the player's own or as a reward.
public sealed class ZoomedCardStarsTests : FrameworkTest
{
    private const int Card = 10032;

    public ZoomedCardStarsTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_chara_card.list = [new() { card_id = Card, chara_id = 1, rarity = 4 }];
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Theory]
    [InlineData("a drawn card, as a reward", true, 1)]
    [InlineData("a card raised, as a reward", true, 3)]
    [InlineData("the player's own card", false, 2)]
    [InlineData("a reward that nobody holds", true, 0)]
    public void TheZoomedCardShowsTheRankOfTheDetails(string shown, bool isRewardInfo, int rank)
    {
        CardDataManager.SetCard(new CharaCard { list = [new() { id = 1, card_id = Card, level = 1, rank = rank }] });
        // Rank 0 stands for a card that nobody holds, so it is built from the master data alone
        // instead of being fetched from the owned cards.
        var card = rank > 0 ? CardDataManager.GetCharaCardByCardID(Card) : CardDataManager.GetCharaCardByCardID_NoUser(Card, 1);
        var details = Templates.Instantiate<CardInfoModal>("Modal/Modal_CardInfo");
        details.Init(card, null, null, isRewardInfo, false);
        Step(60);

        details.Big();
        Step(60);

        // Single also checks that Big opened exactly one enlarged card.
        var zoomed = EngineObject.FindObjectsOfType<ContactsBigScaleCardModal>().Single();
        Assert.Equal(rank, Lit(details.GetComponentInChildren<CardLUI>()!));
        // Uses Assert.True because Assert.Equal takes no message, and the message names the
        // failing case.
        Assert.True(rank == Lit(zoomed.GetComponentInChildren<CardLUI>()!), $"The zoom of {shown} lights other stars than its details.");
    }

    /// <summary>
    /// Looks at each star's own active flag, so a hidden parent doesn't change the count; stars
    /// without a lit picture are skipped.
    /// </summary>
    private static int Lit(CardLUI card) =>
        card.GetComponentsInChildren<CardInfoStarUI>().Count(star => star.star_on != null && star.star_on.SceneObject.ActiveSelf);
}
