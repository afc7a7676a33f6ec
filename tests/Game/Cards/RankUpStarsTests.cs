/*
 * Opens the rank-up dialog for a card of rarity 5 and checks each star slot right after Set,
 * before any rank change is played. The card must be stored first, because Set is given only its
 * id and the number of ranks gained.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>The rank-up card's row of stars: every rank the card has reached stands lit, those above it dark.</summary>
public sealed class RankUpStarsTests : EngineTest
{
    private const int Card = 10032;

    public RankUpStarsTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_chara_card.list = [new() { card_id = Card, chara_id = 1, rarity = 5 }];
    }

    /// <summary>
    /// The master data is static, so it is cleared for the tests that follow.
    /// </summary>
    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 3)]
    [InlineData(1, 1)]
    public void TheRanksHeldBeforeStandLitAndTheNewOnesLightInTheirSlots(int rank, int gained)
    {
        CardDataManager.SetCard(new CharaCard { list = [new() { id = 1, card_id = Card, level = 1, rank = rank }] });
        var dialog = Templates.Instantiate<ContactsRankUpCardModal>("Contacts/Modal_RankUp");
        dialog.Init(null, dialog);

        dialog.Set(Card, true, null, gained, 0);

        var slots = dialog.Transform.Find("Frame/Stars")!;
        // Star 1 is the last child, hence the reversed index. With rank 2 and 1 gained, star 1 is
        // lit, star 2 is dark with its second child active, and the rest are plain dark.
        for (var star = 1; star <= slots.ChildCount; star++)
        {
            var slot = slots.GetChild(slots.ChildCount - star);
            var lit = Resources.Load<Sprite>(star <= rank - gained ? "Contacts/icon_star/Rank_On" : "Contacts/icon_star/Rank_Off");
            Assert.Same(lit, slot.GetChild(0).GetComponent<Image>()!.Sprite);
            Assert.Equal(star > rank - gained && star <= rank, slot.ChildCount > 1 && slot.GetChild(1).SceneObject.ActiveSelf);
        }
    }
}
