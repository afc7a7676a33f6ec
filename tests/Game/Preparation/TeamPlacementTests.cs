/*
 * Places and removes cards in a team's slots through EditCardUI and checks the id lists together
 * with the glow sticks in setCyalumes. The constructor fills static managers with master data,
 * owned cards and one team of three slots; the tests act on that team and read it back through
 * Team, Ids and MemoryIds. xUnit builds a new instance for each case, so every case starts with
 * cards 1 and 2 in the first two slots and memory 11 in the first memory slot.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;
using static MIRLAK.Data.CardDataManager;
using CardType = MIRLAK.SceneQuest.UI.TeamEditCardUI.CardType;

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
        // Card 3 has the same character as card 1, which the performer rule needs; cards 2 and 4
        // have characters of their own.
        Own(3, character: 1);
        Own(4, character: 3);
        OwnMemory(11);
        OwnMemory(12);
        TeamDataManager.SetTeam(new Team
        {
            max_no = 1,
            list =
            [
                new()
                {
                    // An id of -1 marks an empty slot here. The placements below also leave 0
                    // behind, when a card moves away to a slot whose shown id was given as 0.
                    no = 1,
                    chara_id_list = [new() { id = 1 }, new() { id = 2 }, new() { id = -1 }],
                    memory_id_list = [new() { id = 11 }, new() { id = -1 }, new() { id = -1 }],
                },
            ],
        });
        // Sticks run parallel to the character slots: Stick belongs to card 1, OtherStick to card
        // 2, and 0 means none.
        Team.setCyalumes = [Stick, OtherStick, 0];
    }

    private static TeamDataManager.TeamData Team => TeamDataManager.teamList[0];

    private static int[] Ids => [.. Team.team.chara_id_list!.Select(slot => slot.id)];

    private static int[] MemoryIds => [.. Team.team.memory_id_list!.Select(slot => slot.id)];

    /// <summary>
    /// Row one swaps: card 2 takes slot 0, card 1 goes to slot 1 and their sticks follow. In row
    /// three card 1 moves to slot 2 with its stick, and slot 0 receives the 0 passed as the shown
    /// id. Row four puts card 2 on its own slot and changes nothing. In row five card 3 replaces
    /// card 1 of the same character, so no question arises, but the stick of the replaced card is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, new[] { 2, 1, -1 }, new[] { OtherStick, Stick, 0 })]
    [InlineData(2, 0, 4, new[] { 1, 2, 4 }, new[] { Stick, OtherStick, 0 })]
    [InlineData(2, 0, 1, new[] { 0, 2, 1 }, new[] { 0, OtherStick, Stick })]
    [InlineData(1, 2, 2, new[] { 1, 2, -1 }, new[] { Stick, OtherStick, 0 })]
    [InlineData(0, 1, 3, new[] { 3, 2, -1 }, new[] { 0, OtherStick, 0 })]
    public void ACardTakesTheSlotAndOneAlreadyInTheTeamChangesPlacesWithItsGlowStick(
        int slot, int shownInSlot, int cardId, int[] ids, int[] sticks)
    {
        var asked = Entry(cardId).PlaceInTeam(Team, Team.team, new(slot, shownInSlot, CardType.CHARA));

        Assert.Equal(-1, asked);
        Assert.Equal(ids, Ids);
        Assert.Equal(sticks, Team.setCyalumes);
    }

    [Fact]
    public void ASecondCardOfAPerformerInAnotherSlotAsksFirstAndChangesNothing()
    {
        // Card 1 of the same character stays in slot 0 while card 3 aims at slot 2, so the answer
        // is 0 instead of the -1 that means placed.
        var asked = Entry(3).PlaceInTeam(Team, Team.team, new(2, 0, CardType.CHARA));

        Assert.Equal(0, asked);
        Assert.Equal([1, 2, -1], Ids);
        Assert.Equal([Stick, OtherStick, 0], Team.setCyalumes);
    }

    [Fact]
    public void TheRemoveEntryEmptiesTheSlotAndDropsItsStickOnlyWhenACardStoodThere()
    {
        // The empty slot gets a stick of its own, so the second removal can show that a slot
        // without a card keeps its stick.
        Team.setCyalumes[2] = Stick;
        var remove = new SceneObject("Remove").AddComponent<EditCardUI>();
        remove.Initialize(false, null, EditCardUI.CardSize.SIZE_S, (CharaCardData?)null, isRemoveCard: true, 0, null);

        remove.RemoveFromSlot(Team, Team.team, new(0, 1, CardType.CHARA));
        remove.RemoveFromSlot(Team, Team.team, new(2, 0, CardType.CHARA));
        remove.RemoveFromSlot(Team, Team.team, new(0, 11, CardType.MEMORY));

        Assert.Equal(-1, remove.CardID);
        Assert.Equal([-1, 2, -1], Ids);
        Assert.Equal([0, OtherStick, Stick], Team.setCyalumes);
        Assert.Equal([-1, -1, -1], MemoryIds);
    }

    /// <summary>
    /// In row one memory 11 moves from slot 0 to slot 1 and leaves the shown id 0 behind; in row
    /// three memory 12 simply replaces it. Glow sticks stay untouched throughout, since they follow
    /// characters only.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 11, new[] { 0, 11, -1 })]
    [InlineData(1, 0, 12, new[] { 11, 12, -1 })]
    [InlineData(0, 11, 12, new[] { 12, -1, -1 })]
    public void MemoriesHaveNoPerformerRuleAndOneAlreadyInTheTeamChangesPlaces(int slot, int shownInSlot, int cardId, int[] ids)
    {
        var entry = new SceneObject("Memory").AddComponent<EditCardUI>();
        entry.Initialize(false, null, EditCardUI.CardSize.SIZE_S, GetMemoryCardByCardID(cardId), false, 0, null);

        Assert.Equal(-1, entry.PlaceInTeam(Team, Team.team, new(slot, shownInSlot, CardType.MEMORY)));
        Assert.Equal(ids, MemoryIds);
        Assert.Equal([Stick, OtherStick, 0], Team.setCyalumes);
    }

    private static EditCardUI Entry(int cardId)
    {
        var entry = new SceneObject("Card").AddComponent<EditCardUI>();
        entry.Initialize(false, null, EditCardUI.CardSize.SIZE_S, GetCharaCardByCardID(cardId), false, 0, null);
        return entry;
    }

    /// <summary>
    /// The master list is rebuilt with the new row at its end, a null list counting as empty, so
    /// repeated calls add up. SetCard receives just the new card, and the tests rely on the cards
    /// of earlier calls still being held.
    /// </summary>
    private void Own(int cardId, int character)
    {
        master.master_chara_card.list = [.. master.master_chara_card.list ?? [], new() { card_id = cardId, chara_id = character, rarity = 1, sort_no = cardId }];
        SetCard(new CharaCard { list = [new() { card_id = cardId, level = 1 }] });
    }

    private void OwnMemory(int cardId)
    {
        master.master_memory_card.list = [.. master.master_memory_card.list ?? [], new() { card_id = cardId, rarity = 1 }];
        SetMemory(new MemoryCard { list = [new() { card_id = cardId, level = 1 }] });
    }
}
