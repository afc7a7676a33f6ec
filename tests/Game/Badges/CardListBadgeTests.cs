using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Notice;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace Hexmoor.Game.Tests.Badges;

// The card list's four tabs count what the cards' icon counts, each its own kind, whatever the list is sorted or filtered by: with
// something waiting, after a filter, and once it is answered.
public sealed class CardListBadgeTests : FrameworkTest
{
    private const int Fen = 1, Rowan = 2, Lantern = 3;
    private const int FenPieces = 101, LanternPieces = 102, RowanPieces = 103;

    private static readonly string[] Kinds = ["charaCard", "memoryCard", "charaFragment", "memoryFragment"];

    public CardListBadgeTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = Fen, rarity = 3 }, new() { card_id = Rowan, rarity = 4 }];
        master.master_memory_card.list = [new() { card_id = Lantern, rarity = 3 }];
        master.master_fragment.list =
        [
            new() { item_id = FenPieces, card_id = Fen, card_type = (int)CardType.Character, need_num = 5 },
            new() { item_id = LanternPieces, card_id = Lantern, card_type = (int)CardType.Memory, need_num = 5 },
            new() { item_id = RowanPieces, card_id = Rowan, card_type = (int)CardType.Character, need_num = 5 },
        ];
        CardDataManager.AllReset();
    }

    public override void Dispose()
    {
        CardDataManager.AllReset();
        CardNoticeManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Fact]
    public void The_tabs_count_what_the_cards_icon_counts_whatever_the_list_shows_and_go_once_it_is_answered()
    {
        var icon = ShowAppIcon<CardMenuUI>("CardMenuUI");
        var list = Show<CardListUI>($"""
            <Node view="SceneContacts.CardListUI" size="800,600">
              {string.Concat(Kinds.Select(kind => $"""<Node field="{kind}BadgeObj" active="false"><Label field="{kind}BadgeText"/><Label field="{kind}BadgePlusObj"/></Node>"""))}
            </Node>
            """);

        // Two new character cards, one new memory card, and pieces enough for a character card and a memory card.
        Hold([(Fen, 1), (Rowan, 1)], [(Lantern, 1)], [(FenPieces, 5), (LanternPieces, 7), (RowanPieces, 2)]);
        list.Init(null!, null, null, 2);
        Assert.Equal(["2", "1", "1", "1"], Shown());
        Assert.Equal(5, IconCount());

        // A filter narrows what the fragments' tab lists, not what waits there: its badge still counts the whole card's pieces.
        list.ChangeSortFilterType(new SortFilterData { rare = [4] });
        Assert.Equal(["2", "1", "1", "1"], Shown());

        // The cards are opened and the pieces put together: nothing waits, and no tab and no icon says so.
        Hold([(Fen, 0), (Rowan, 0)], [(Lantern, 0)], [(FenPieces, 0), (LanternPieces, 2)]);
        list.ReloadList();
        Assert.Equal(["", "", "", ""], Shown());
        Assert.Equal(0, IconCount());

        string[] Shown() =>
        [
            .. Kinds.Select(kind => list.Transform.FindDeep(kind + "BadgeObj")!.SceneObject.ActiveInHierarchy
                ? list.Transform.FindDeep(kind + "BadgeText")!.GetComponent<Label>()!.Text
                : ""),
        ];

        int IconCount()
        {
            icon.UpdatePlayableInfo();
            return icon.IsDrawNumber ? icon.BadgeCount : 0;
        }
    }

    private static void Hold((int Id, int New)[] chara, (int Id, int New)[] memory, (int Item, int Have)[] pieces)
    {
        CardDataManager.SetCard(new CharaCard { list = [.. chara.Select(card => new CharaCard.List { card_id = card.Id, new_flag = card.New })] });
        CardDataManager.SetMemory(new MemoryCard { list = [.. memory.Select(card => new MemoryCard.List { card_id = card.Id, new_flag = card.New })] });
        CardDataManager.SetFragment(new Fragment { list = [.. pieces.Select(piece => new Fragment.List { item_id = piece.Item, have_num = piece.Have })] });
    }
}
