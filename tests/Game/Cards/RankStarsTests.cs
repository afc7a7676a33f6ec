/*
 * Compares the stars lit on a card in three places: its details, the zoom opened from them and the
 * rank-up dialog. Each test stores a card with the wanted rank, opens the dialog from its real
 * template and reads the sprites and active objects. The constructor gives the card rarity 5, and
 * one test lowers it to 2 to reach the highest rank early. Star slots are laid out in reverse, so
 * star 1 is the last child of its row.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>
/// A card's row of rank stars, wherever it is drawn: the rank-up card lights every rank reached and marks the new ones, and the zoomed
/// card lights the stars that the card's details light, whether it is shown as the player's own or as a reward.
/// </summary>
public sealed class RankStarsTests : FrameworkTest
{
    private const int Card = 10032;

    public RankStarsTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_chara_card.list = [new() { card_id = Card, chara_id = 1, rarity = 5 }];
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
        // Rank 0 stands for a card that nobody holds, so it is looked up without player data.
        var card = rank > 0 ? CardDataManager.GetCharaCardByCardID(Card) : CardDataManager.GetCharaCardByCardID_NoUser(Card, 1);
        var details = Templates.Instantiate<CardInfoModal>("Modal/Modal_CardInfo");
        details.Init(card, null, null, isRewardInfo, false);
        Step(60);

        details.Big();
        Step(60);

        // Single also proves that exactly one zoom dialog was opened.
        var zoomed = EngineObject.FindObjectsOfType<ContactsBigScaleCardModal>().Single();
        Assert.Equal(rank, Lit(details.GetComponentInChildren<CardLUI>()!));
        Assert.True(rank == Lit(zoomed.GetComponentInChildren<CardLUI>()!), $"The zoom of {shown} lights other stars than its details.");
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 3)]
    [InlineData(1, 1)]
    public void TheRankUpCardLightsTheRanksHeldBeforeAndTheNewOnesInTheirSlots(int rank, int gained)
    {
        CardDataManager.SetCard(new CharaCard { list = [new() { id = 1, card_id = Card, level = 1, rank = rank }] });
        var dialog = Templates.Instantiate<ContactsRankUpCardModal>("Contacts/Modal_RankUp");
        dialog.Init(null, dialog);

        dialog.Set(Card, true, null, gained, 0);

        var slots = dialog.Transform.Find("Frame/Stars")!;
        // With rank 5 and 3 gained, stars 1 and 2 have the lit sprite, while 3 to 5 have the dark
        // one with their second child active over it. With rank 1 and 1 gained, no star was held
        // before, so star 1 is dark beneath its mark.
        for (var star = 1; star <= slots.ChildCount; star++)
        {
            var slot = slots.GetChild(slots.ChildCount - star);
            var lit = Resources.Load<Sprite>(star <= rank - gained ? "Contacts/icon_star/Rank_On" : "Contacts/icon_star/Rank_Off");
            Assert.Same(lit, slot.GetChild(0).GetComponent<Image>()!.Sprite);
            // A slot without a second child counts as unmarked, which is right only for stars
            // outside the new ranks.
            Assert.Equal(star > rank - gained && star <= rank, slot.ChildCount > 1 && slot.GetChild(1).SceneObject.ActiveSelf);
        }
    }

    /// <summary>A card of two ranks that reaches its second shows two stars, both in the highest rank's colour as the card's are.</summary>
    [Fact]
    public void TheRankUpStarsThatReachTheHighestRankWearItsColourAndNoneStandsPastIt()
    {
        ResponseCache.MetaGetData!.master_chara_card.list = [new() { card_id = Card, chara_id = 1, rarity = 2 }];
        CardDataManager.SetCard(new CharaCard { list = [new() { id = 1, card_id = Card, level = 1, rank = 2 }] });
        var dialog = Templates.Instantiate<ContactsRankUpCardModal>("Contacts/Modal_RankUp");
        dialog.Init(null, dialog);
        dialog.Set(Card, true, null, 1, 0);

        // Set shows the state before the rise, and RankChange then moves the card on to the new
        // rank, so it must come second.
        dialog.RankChange();

        var slots = dialog.Transform.Find("Frame/Stars")!;
        var max = Resources.Load<Sprite>("Contacts/icon_star/Rank_On_Max");
        // The row has five slots, but a card of rarity 2 uses only stars 1 and 2; the others must
        // be inactive rather than dark.
        Assert.Equal([true, true, false, false, false], Enumerable.Range(1, slots.ChildCount).Select(star => slots.GetChild(slots.ChildCount - star).SceneObject.ActiveSelf));
        Assert.All([1, 2], star => Assert.Same(max, slots.GetChild(slots.ChildCount - star).GetChild(0).GetComponent<Image>()!.Sprite));
        Assert.Same(max, dialog.GetComponentsInChildren<Image>().Single(picture => picture.SceneObject.Name == "Rank_On" && picture.SceneObject.ActiveInHierarchy).Sprite);
        Assert.Equal(2, Lit(dialog.GetComponentInChildren<CardLUI>()!));
    }

    /// <summary>
    /// Counts stars by the lit object's own active flag, so a parent that is hidden does not change
    /// the number.
    /// </summary>
    private static int Lit(CardLUI card) =>
        card.GetComponentsInChildren<CardInfoStarUI>().Count(star => star.star_on != null && star.star_on.SceneObject.ActiveSelf);
}
