using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>
/// Coins that are short are offered for gems at the server's rate. Without a rate nothing is offered, and the dialog that asked must not be
/// left waiting for an offer that never comes.
/// </summary>
public sealed class CoinShortageTests : FrameworkTest
{
    private const int FragmentItem = 9001;

    static CoinShortageTests() => Templates.Add("""
        <Library>
          <Template path="Test/CardHub" view="SceneContacts.ContactsModalUI"><Node field="canvas"/></Template>
          <Template path="Test/Compose" view="SceneContacts.CompositeFragmentModal"/>
        </Library>
        """);

    public CoinShortageTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_fragment.list =
            [new() { item_id = FragmentItem, card_id = 10032, card_type = (int)CardType.Character, need_num = 10, need_money = 5000 }];
    }

    public override void Dispose()
    {
        BackButtonManager.BackStop = false;
        base.Dispose();
    }

    [Fact]
    public void WithoutARateTheOfferIsOverAtOnceAndTheCompositionCanStillBeClosed()
    {
        var hub = Templates.Instantiate<ContactsModalUI>("Test/CardHub");
        var offerOver = false;
        hub.VirtualCurrency(100, () => offerOver = true);
        Assert.True(offerOver);

        var closed = false;
        var compose = Templates.Instantiate<CompositeFragmentModal>("Test/Compose");
        compose.Init(() => closed = true, hub, null);
        compose.Set(new CardDataManager.CardFragmentData(new Fragment.List { item_id = FragmentItem, have_num = 10 }), null);
        compose.Composite();
        Assert.False(BackButtonManager.BackStop);
        AsStep(() => compose.Close(true));
        Step(10);

        Assert.True(closed);
    }
}
