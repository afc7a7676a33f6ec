using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>
/// The card app entered on a card's tree, as the shop's card links enter it, builds its list only once the list shows; an app opened
/// from the tree and closed again brings the card app back before then.
/// </summary>
public sealed class CardListResumeTests : FrameworkTest
{
    static CardListResumeTests() => Templates.Add("""<Template path="Test/ResumedCardList" view="SceneContacts.CardListUI"/>""");

    public CardListResumeTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = 1, rarity = 3 }, new() { card_id = 2, rarity = 4 }];
        CardDataManager.AllReset();
        CardDataManager.SetCard(new CharaCard { list = [new() { card_id = 1 }, new() { card_id = 2 }] });
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        CardDataManager.AllReset();
        base.Dispose();
    }

    [Fact]
    public void AListNotBuiltYetTakesTheAppsReturnAndStillNamesTheNextCard()
    {
        var list = Templates.Instantiate<CardListUI>("Test/ResumedCardList");

        // The app's return reloads whatever its screens show; the list has shown nothing yet.
        list.ReloadList();
        list.Reload();
        Assert.False(list.IsInitialized);

        // The details of the card that the app was entered on step to the next card in the list's order.
        Assert.Equal(2, list.ChnageCardId(1, isChara: true, isNext: true));
        Assert.Equal(2, list.ChnageCardId(1, isChara: true, isNext: false));

        list.Init(null!, null, null, 0);
        list.ReloadList();
        Assert.True(list.IsInitialized);
        Assert.Equal(2, list.ChnageCardId(1, isChara: true, isNext: true));
    }
}
