/*
 * Checks which quest parts a card's drop list may lead to, using a small quest built from JSON.
 * The constructor caches the master map first and then the player's progress over it; the test
 * finds a part in the master, or makes up a row for it, and asks DropCardInfoUI.IsReachable.
 * Dispose resets the clear data and replaces the cached master with an empty one, as both outlive
 * the test.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;
using PartIdData = MIRLAK.SceneQuest.UI.DropCardListModalUI.DropCardData.PartIdData;

namespace Hexmoor.Game.Tests.QuestMap;

/// <summary>
/// Which parts the card list leads to. Chapter 1's normal map (11 then 12) is played through; its secret map (21 then 22) is held and
/// untouched; chapter 2's normal map opens with a signpost back (30) before its first part (31), and its secret map (41) is not held yet, so its rows are not among the master's.
/// </summary>
public sealed class DropCardReachTests : EngineTest
{
    public DropCardReachTests()
    {
        QuestClearDataManager.Reset();
        // The prev ids chain the parts, with -1 for no part before. Part 30 differs from the
        // others in its part_type of 5, and part 31 names it as its predecessor.
        Json.Read<MasterQuest>("""
            {"list":[{"quest_id":1,"quest_code":"001","chapter":[
              {"id":1,"no":1,"mode":[
                {"mode_type":1,"part":[{"id":11,"part_code":"1001001001","part_type":1,"prev_id_1":-1,"prev_id_2":-1,"prev_id_3":-1},
                                       {"id":12,"part_code":"1001001002","part_type":1,"prev_id_1":11,"prev_id_2":-1,"prev_id_3":-1}]},
                {"mode_type":2,"part":[{"id":21,"part_code":"2001001001","part_type":1,"prev_id_1":-1,"prev_id_2":-1,"prev_id_3":-1},
                                       {"id":22,"part_code":"2001001002","part_type":1,"prev_id_1":21,"prev_id_2":-1,"prev_id_3":-1}]}]},
              {"id":2,"no":2,"mode":[
                {"mode_type":1,"part":[{"id":30,"part_code":"1001002000","part_type":5,"prev_id_1":-1,"prev_id_2":-1,"prev_id_3":-1},
                                       {"id":31,"part_code":"1001002001","part_type":1,"prev_id_1":30,"prev_id_2":-1,"prev_id_3":-1}]}]}]}]}
            """)!.Cache();
        // Parts 21, 22, 30 and 31 are listed without play or clear flags: the player holds them
        // but has not played them.
        Json.Read<Quest>("""
            {"list":[{"id":1,"chapter":[
              {"id":1,"no":1,"mode":[{"mode_type":1,"part":[{"id":11,"is_play":1,"is_clear":1},{"id":12,"is_play":1,"is_clear":1}]},
                                     {"mode_type":2,"part":[{"id":21},{"id":22}]}]},
              {"id":2,"no":2,"mode":[{"mode_type":1,"part":[{"id":30},{"id":31}]}]}]}]}
            """)!.Cache();
    }

    public override void Dispose()
    {
        QuestClearDataManager.Reset();
        Json.Read<MasterQuest>("""{"list":[]}""")!.Cache();
        base.Dispose();
    }

    /// <summary>
    /// 21 opens its map and needs nothing before it, while 22 waits for the uncleared 21. 31 is
    /// reached although 30 before it is not cleared, because 30 is a signpost. 41 fails because its
    /// map is not held.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 1, true)]
    [InlineData(21, 1, 2, true)]
    [InlineData(22, 1, 2, false)]
    [InlineData(31, 2, 1, true)]
    [InlineData(41, 2, 2, false)]
    public void TheFirstPartOfAHeldMapIsReachedWithoutAPartBeforeIt(int partId, int chapter, int mapType, bool reachable)
    {
        // Chapter 2 has no mode 2 in the master, so the lookup for 41 gives null and a row is made
        // up with the code 2001002001. Its prev ids are all -1, as for a first part, so a false
        // result cannot come from a missing predecessor.
        var part = MasterQuestDataManager.GetMode("001", chapter, mapType)?.part.Rows().FirstOrDefault(row => row.id == partId)
            ?? Json.Read<MasterQuest.List.Chapter.Mode.Part>(
                $$"""{"id":{{partId}},"part_code":"{{mapType}}001{{chapter:000}}001","part_type":1,"prev_id_1":-1,"prev_id_2":-1,"prev_id_3":-1}""")!;

        Assert.Equal(reachable, DropCardInfoUI.IsReachable(new PartIdData(part, chapter), part));
    }
}
