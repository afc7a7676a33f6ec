/*
 * Checks the lookups and derived values of the master tables: scenarios, level curves, card
 * rarity, quest structure, gacha filters and picture paths. Most tests install or read a few rows
 * and ask one question. The first instead finds the lookups by reflection, so a new public Get
 * method on MasterTables is covered without being listed.
 */
using System.Reflection;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Records;

public class MasterLookupTests : RecordTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_lookup_fails_on_missing_tables_or_missing_rows(bool holdsAMissingRow)
    {
        var master = new MasterTables();
        foreach (var table in MasterTables.TableFields.Select(master.GetTable))
        {
            // A new array of a reference type holds null, so this gives either no rows at all or
            // one row that is null.
            table.Rows = holdsAMissingRow ? Array.CreateInstance(table.RowType, 1) : null;
        }

        // DeclaredOnly keeps out GetType and GetHashCode, and the case-sensitive prefix skips
        // property getters, which begin with "get_". GetTable is excluded because it needs a real
        // field to work on.
        var lookups = typeof(MasterTables).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.Name.StartsWith("Get", StringComparison.Ordinal) && method.Name != nameof(MasterTables.GetTable));

        // Reflection turns a null argument for a value type into its default, so each lookup runs
        // with 0 or null. An exception inside one fails the test.
        Assert.All(lookups, lookup => lookup.Invoke(master, new object?[lookup.GetParameters().Length]));
    }

    /// <summary>
    /// The collection type picks the table that supplies the scenario id: phone for 1, chat for 2.
    /// Type 3 uses neither and ends at the scenario row with no id, which reads as 0. Collection 4
    /// has no chat row and 5 no collection row, so both give null. Where two scenarios share id 20,
    /// the first wins.
    /// </summary>
    [Theory]
    [InlineData(1, "call")]
    [InlineData(2, "chat")]
    [InlineData(3, "zero")]
    [InlineData(4, null)]
    [InlineData(5, null)]
    public void A_collectable_leads_to_its_scenario(int collectionId, string? code)
    {
        var master = Install("""
            {'master_collection':{'list':[{'collection_id':1,'collection_type':1},{'collection_id':2,'collection_type':2},
                {'collection_id':3,'collection_type':3},{'collection_id':4,'collection_type':2}]},
             'master_phone':{'list':[{'collection_id':1,'scenario_id':10}]}, 'master_chat':{'list':[{'collection_id':2,'scenario_id':20}]},
             'master_scenario':{'list':[{'scenario_code':'zero'},{'scenario_id':10,'scenario_code':'call'},
                {'scenario_id':20,'scenario_code':'chat'},{'scenario_id':20,'scenario_code':'later'}]}}
            """);

        Assert.Equal(code, master.GetScenarioByCollectionId(collectionId)?.scenario_code);
    }

    [Fact]
    public void Level_curves_add_up_whatever_the_order_of_their_rows()
    {
        var master = Install("{'master_player_lv':{'list':[{'lv':3,'need_exp':30},{'lv':1,'need_exp':10},{'lv':2,'need_exp':20}]}}");
        var levels = master.master_player_lv;

        // The total covers the levels below the one asked for: level 3 needs 10 + 20 = 30. Level 0
        // gives 0, and levels past the table stay at the full 60.
        Assert.Equal([0, 0, 10, 30, 60, 60], Enumerable.Range(0, 6).Select(levels.GetTotalNeedExpToPrevRank));
        // A level is reached exactly on its threshold: 9 points are still level 1 and 10 are level
        // 2. Points beyond the curve stay at the last level.
        Assert.Equal([1, 2, 2, 3, 3], new[] { 9, 10, 29, 30, 100 }.Select(rp => levels.GetByRp(rp)!.lv));
        // The surplus is what exceeds the start of the level, 45 − 30 = 15. Below that start the
        // method returns false and sets the surplus to 0.
        Assert.Equal((false, 0), (levels.TryGetRankDifferenceRp(3, 25, out var surplus), surplus));
        Assert.Equal((true, 15), (levels.TryGetRankDifferenceRp(3, 45, out surplus), surplus));
        Assert.Equal(30, master.GetNeedExpPlayerLvFromLv(2));
    }

    /// <summary>
    /// An anime card gains a step at rarity 3, but a movie still does so at 5 and not at 4. A tree
    /// reward of type 12 points to a room date by collection id and counts just when that date has
    /// is_accident, so 8 raises the card and 7 does not. Type 20 raises it without such a lookup.
    /// </summary>
    [Theory]
    [InlineData("{'rarity':3,'is_anime':1}", 1)]
    [InlineData("{'rarity':4,'is_movie_still':1}", 0)]
    [InlineData("{'rarity':5,'is_movie_still':1}", 1)]
    [InlineData("{'rarity':4,'tree_reward':[{'type':13}]}", 0)]
    [InlineData("{'rarity':5,'tree_reward':[{'type':12,'id':7},{'type':20}]}", 1)]
    [InlineData("{'rarity':5,'tree_reward':[{'type':12,'id':7}]}", 0)]
    [InlineData("{'rarity':5,'tree_reward':[{'type':12,'id':8}]}", 1)]
    public void Some_cards_show_one_rarity_higher(string card, int plus)
    {
        Install("{'master_room_date':{'list':[{'collection_id':7},{'collection_id':8,'is_accident':1}]}}");

        Assert.Equal(plus, Read<MasterCharaCard.List>(card).RarityPlusValue);
    }

    [Fact]
    public void Caching_the_quests_derives_stars_codes_and_exits()
    {
        var quests = Read<MasterQuest>("""
            {'list':[{'chapter':[{'no':1,'mode':[
                {'mode_type':1,'part':[{'id':1,'part_type':1,'part_code':'1001001001','unlock_item':[{'item_id':3}]},
                    {'id':2,'part_type':2,'unlock_item':[{'item_id':9}]},{'id':3,'part_type':3,'scenario':[{'id':77}]},
                    {'id':4,'part_type':4,'prev_id_1':2,'prev_id_2':3,'prev_id_3':-1}]},
                {'mode_type':2,'part':[{'id':5,'part_type':1,'unlock_item':[{'item_id':3},{'item_id':9}]}]}]}]}]}
            """);

        // The values below do not come with the JSON, so they can be read only after this call.
        // Parts of type 1 and 2 can earn stars, which gives 2 and 1. The exits are the signpost's
        // three predecessor ids, and a mode without a signpost has null.
        quests.Cache();

        var modes = quests.list![0].Get(1)!.mode!;
        Assert.Equal([2, 1], modes.Select(mode => mode.canGetStar));
        Assert.Equal([[2, 3, -1], null], modes.Select(mode => mode.lastPartIDs));
        // Items 3 and 9 occur in both modes. Together on one part they give 9, but spread over two
        // parts they give -1.
        Assert.Equal([-1, 9], modes.Select(mode => mode.getUnlockItemID()));
        Assert.Equal("1001001001", quests.partCodes[1]);
        Assert.Equal(77, quests.list[0].partScenarios[3]![0].id);
    }

    /// <summary>
    /// The mode's cost names item 9, whose ticket type in master_gacha_item must match the filter.
    /// Filter 1 accepts type 2 and filter 4 accepts type 5, while filter 2 with type 2 falls back
    /// to None.
    /// </summary>
    [Theory]
    [InlineData(1, 2, GachaModeFilterType.SSR)]
    [InlineData(2, 2, GachaModeFilterType.None)]
    [InlineData(4, 5, GachaModeFilterType.Select)]
    public void A_gacha_filter_needs_its_own_ticket(int filter, int ticketType, GachaModeFilterType expected)
    {
        Install($"{{'master_gacha_item':{{'list':[{{'item_id':9,'type':{ticketType}}}]}}}}");
        var mode = new MasterGacha.List.Mode { gacha_mode_filter_type = filter, cost = [new() { item_id = 9 }] };

        Assert.Equal(expected, mode.GachaModeFilterType);
    }

    /// <summary>
    /// The suffix is left off for mode type 1 alone, so an unset type of 0 is named like a
    /// ten-draw.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "_10")]
    [InlineData(0, "_10")]
    public void Only_a_single_draw_has_no_ten_suffix(int modeType, string suffix) =>
        Assert.Equal(suffix, new MasterGacha.List.Mode { mode_type = modeType }.Get10Localize());

    [Fact]
    public void A_box_reward_is_found_in_any_box_and_pictures_name_the_language()
    {
        // The picture paths end in the current language, which is read from the shared save data,
        // so it must be set before they are.
        SaveData.Instance.userData.LanguageId = LanguageId.English;
        var boxes = Read<MasterBoxGacha.List>(
            "{'box_gacha_code':'props','box':[{'box_id':1,'reward':[{'reward_id':1}]},{'box_id':2},{'box_id':3,'reward':[{'reward_id':7,'is_special':1}]}]}");

        // Reward 7 lies in the last box, so the search has to pass box 2, which has no reward
        // list.
        Assert.Equal(7, boxes.GetReward(7)?.reward_id);
        Assert.Null(boxes.GetReward(8));
        Assert.Equal([false, false, true], boxes.box!.Select(box => box.ExistSpecial()));
        Assert.Equal("BoxGacha/BG/props_English", boxes.BgImagePath);
        Assert.Equal("GachaBanner/Banner_Gacha_L_opening_English", new MasterGacha.List { gacha_code = "opening" }.TopImagePath);
    }

    /// <summary>
    /// A message is a speaker number, a space and a text. These rows lack the speaker, the text or
    /// both, and the preview falls back to an empty string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("3")]
    [InlineData("3 ")]
    [InlineData("hello there")]
    public void A_chat_preview_needs_a_speaker_and_a_text(string message) => Assert.Equal("", MasterChat.List.GetChatMessage(message, false));
}
