using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;
using MIRLAK.SceneQuest.UI.TeamEdit;
using static MIRLAK.Data.CardDataManager;

namespace Hexmoor.Game.Tests.Preparation;

public sealed class TeamPlacementTests : EngineTest
{
    private const int Stick = 601;
    private const int OtherStick = 602;

    private readonly MetaGetData.ResponseData master = new();

    public TeamPlacementTests()
    {
        ResponseCache.MetaGetData = master;
        AllReset();
        TeamDataManager.Clear();
        Own(1, character: 1);
        Own(2, character: 2);
        Own(3, character: 1);
        Own(4, character: 3);
        TeamDataManager.SetTeam(new Team
        {
            max_no = 1,
            list = [new() { no = 1, chara_id_list = [new() { id = 1 }, new() { id = 2 }, new() { id = -1 }], memory_id_list = [] }],
        });
        Team.setCyalumes = [Stick, OtherStick, 0];
    }

    private static TeamDataManager.TeamData Team => TeamDataManager.teamList[0];

    private static int[] Ids => [.. Team.team.chara_id_list!.Select(slot => slot.id)];

    [Theory]
    [InlineData(0, 1, 2, new[] { 2, 1, -1 }, new[] { OtherStick, Stick, 0 })]
    [InlineData(2, 0, 4, new[] { 1, 2, 4 }, new[] { Stick, OtherStick, 0 })]
    [InlineData(2, 0, 1, new[] { 0, 2, 1 }, new[] { 0, OtherStick, Stick })]
    public void ACardTakesTheSlotAndOneAlreadyInTheTeamChangesPlacesWithItsGlowStick(
        int slot, int shownInSlot, int cardId, int[] ids, int[] sticks)
    {
        new TeamPlacement(Team, new(slot, shownInSlot, TeamEditCardUI.CardType.CHARA)).Place(GetCharaCardByCardID(cardId)!);

        Assert.Equal(ids, Ids);
        Assert.Equal(sticks, Team.setCyalumes);
    }

    [Fact]
    public void RemovingEmptiesTheSlotAndDropsItsStickOnlyWhenACardStoodThere()
    {
        Team.setCyalumes[2] = Stick;
        var placement = new TeamPlacement(Team, new(0, 1, TeamEditCardUI.CardType.CHARA));

        placement.Remove(0);
        placement.Remove(2);

        Assert.Equal([-1, 2, -1], Ids);
        Assert.Equal([0, OtherStick, Stick], Team.setCyalumes);
    }

    [Theory]
    [InlineData(2, 3, 0)]
    [InlineData(0, 3, -1)]
    [InlineData(2, 1, -1)]
    [InlineData(2, 4, -1)]
    public void ASecondCardOfAPerformerInAnotherSlotAsksFirst(int slot, int cardId, int asked)
    {
        var shown = Ids[slot] is > 0 and var id ? id : 0;
        Assert.Equal(asked, new TeamPlacement(Team, new(slot, shown, TeamEditCardUI.CardType.CHARA)).SlotOfSamePerformer(GetCharaCardByCardID(cardId)));
    }

    private void Own(int cardId, int character)
    {
        master.master_chara_card.list = [.. master.master_chara_card.list ?? [], new() { card_id = cardId, chara_id = character, rarity = 1, sort_no = cardId }];
        SetCard(new CharaCard { list = [new() { card_id = cardId, level = 1 }] });
    }
}
