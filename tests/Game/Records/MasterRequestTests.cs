/*
 * Checks how master data from the servers is combined with the tables already held. Install sets
 * the held tables, a request gets its response_data, and ResponseMerge fills that response up from
 * the held tables, so the merged result is read from the request. OnFinish then decides whether an
 * answer becomes the new cached data. The last test covers the address query of the content server
 * and the handing over of its tables.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Game.Tests.Records;

public class MasterRequestTests : RecordTest
{
    private const string HeldItems = "{'master_item':{'list':[{'item_id':1},{'item_id':2},{'item_id':3}]}}";

    /// <summary>
    /// A changed row takes the place of the first held row with its key, and the rest go to the
    /// end. The key depends on the table: active_skill needs both id and level, so a new level is
    /// added beside the old one. For home_icon, type 6 is replaced but type 5 is appended. Rows of
    /// battle_start_message have no key and are added even when identical.
    /// </summary>
    [Theory]
    [InlineData("item", "{'item_id':1},{'item_id':2},{'item_id':3}", "{'item_id':4},{'item_id':2,'priority':9}",
        "{'item_id':1},{'item_id':2,'priority':9},{'item_id':3},{'item_id':4}")]
    [InlineData("item", "{'item_id':1},{'item_id':1}", "{'item_id':1,'priority':9}", "{'item_id':1,'priority':9},{'item_id':1}")]
    [InlineData("item", "{'item_id':1}", "", "{'item_id':1}")]
    [InlineData("active_skill", "{'active_skill_id':1,'level':1}", "{'active_skill_id':1,'level':2}",
        "{'active_skill_id':1,'level':1},{'active_skill_id':1,'level':2}")]
    [InlineData("battle_type", "{'id':1,'sin_rank_id':1},{'id':1,'sin_rank_id':2}", "{'id':1,'sin_rank_id':2,'main_rate':9}",
        "{'id':1,'sin_rank_id':1},{'id':1,'sin_rank_id':2,'main_rate':9}")]
    [InlineData("active_skill_text", "{'text_type':0},{'text_type':1}", "{'text_type':1,'text':'new'}",
        "{'text_type':0},{'text_type':1,'text':'new'}")]
    [InlineData("battle_costume", "{'collection_id':1},{'collection_id':2}", "{'collection_id':2,'character_id':9}",
        "{'collection_id':1},{'collection_id':2,'character_id':9}")]
    [InlineData("home_still", "{'collection_id':1},{'collection_id':2}", "{'collection_id':2,'home_still_type':2}",
        "{'collection_id':1},{'collection_id':2,'home_still_type':2}")]
    [InlineData("job_item", "{'item_id':1},{'item_id':2}", "{'item_id':2,'gold_count':9}", "{'item_id':1},{'item_id':2,'gold_count':9}")]
    [InlineData("celebrate_birthday_item", "{'event_id':1},{'event_id':2}", "{'event_id':2,'item_id':9}",
        "{'event_id':1},{'event_id':2,'item_id':9}")]
    [InlineData("home_icon", "{'type':5},{'type':6}", "{'type':5,'sort':1},{'type':6,'sort':2}",
        "{'type':5},{'type':6,'sort':2},{'type':5,'sort':1}")]
    [InlineData("battle_start_message", "{'priority_no':1}", "{'priority_no':1}", "{'priority_no':1},{'priority_no':1}")]
    public void Changed_rows_replace_held_ones_by_key_and_new_rows_follow(string table, string held, string changed, string expected)
    {
        string Master(string rows) => $"{{'master_{table}':{{'list':[{rows}]}}}}";
        Install(Master(held));
        var request = new CdnGetData { response_data = Read<CdnGetData.ResponseData>(Master(changed)) };

        request.ResponseMerge();

        // Comparing the written JSON checks the fields and the order of the rows in one step,
        // without needing equality on the row types.
        Assert.Equal(Json.Write(Read<MasterTables>(Master(expected))), Json.Write(request.response_data));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_that_carries_nothing_loses_nothing(bool writtenAsEmptyArrays)
    {
        var held = Install("""
            {'master_suggestion':{'timing':[{'timing_id':1}]}, 'master_job':{'columns':[{'no':1}]},
             'master_movie':{'category_list':[{'id':1}]}, 'master_card_story':{'recomend':[{'card_id':1}]},
             'master_card_lv':{'normal_parameter_cap':80}}
            """);
        // Each table gets one default row so that it has something to lose. The JSON above covers
        // members held outside the rows, such as job columns and the parameter cap.
        foreach (var table in MasterTables.TableFields.Select(held.GetTable))
        {
            table.Rows = Array.CreateInstance(table.RowType, 1);
            table.Rows.SetValue(Activator.CreateInstance(table.RowType), 0);
        }

        var request = new MetaGetData();
        // An answer can be empty in two ways: its members are absent, or a fresh response is
        // written out in full. Neither may overwrite what is held.
        request.ResponseFromJson(writtenAsEmptyArrays ? Json.Write(request.response_data) : "{}");

        request.ResponseMerge();

        Assert.Equal(Json.Write(held), Json.Write(request.response_data));
    }

    [Fact]
    public void Members_that_an_answer_carries_replace_the_held_ones()
    {
        var held = Install("{'master_job':{'columns':[{'no':1}]},'master_card_lv':{'normal_parameter_cap':80}}");
        var answer = Read<MasterTables>("{'master_job':{'columns':[{'no':2}]},'master_card_lv':{'normal_parameter_cap':70}}");

        // These members are replaced whole and not merged row by row: the held column 1
        // disappears, leaving column 2 alone, and the cap drops from 80 to 70.
        answer.MergeWith(held);

        Assert.Equal(2, Assert.Single(answer.GetJobColumns()!).no);
        Assert.Equal(70, answer.master_card_lv.normal_parameter_cap);
    }

    [Fact]
    public void A_full_answer_is_installed_with_its_bond_levels_sorted()
    {
        var request = new MetaGetData { response_data = Read<MetaGetData.ResponseData>("{'master_ll':{'list':[{'ll':3},{'ll':1},{'ll':2}]}}") };

        // This request asks for no particular tables, so its answer becomes the cached data. The
        // bond levels arrive as 3, 1, 2 and are put in ascending order on the way.
        request.OnFinish(Status.Success, 200);

        Assert.Equal([1, 2, 3], ResponseCache.MetaGetData!.master_ll.list!.Select(row => row.ll));
    }

    [Fact]
    public void Changed_pages_a_mismatch_and_the_content_server_leave_the_held_data_in_place()
    {
        var held = Install(HeldItems);
        // Three cases in which finishing must not install the answer: a request for named tables,
        // an answer with the mismatch status, and a content server request. An installed answer
        // would replace the object that Install cached, so the check below is on the same
        // reference. The callback must still run exactly once, or the caller would be left
        // waiting.
        Base[] requests =
        [
            new MetaGetData { post_data = { meta = [new() { key = "master_item" }] } },
            new MetaGetData { response_data = { api_status = { api_status = (int)AppStatus.MetaMismatch } } },
            new CdnGetData(),
        ];

        Assert.All(requests, request =>
        {
            var calls = 0;
            request.OnRequestFinish = _ => calls++;
            request.OnFinish(Status.Success, 200);
            Assert.Same(held, ResponseCache.MetaGetData);
            Assert.Equal(1, calls);
        });
    }

    [Fact]
    public void The_content_server_is_asked_by_address_and_its_tables_are_shared()
    {
        var request = new CdnGetData { version = "12", post_data = { language_id = 2 } };
        Assert.Equal("?language_id=2&_v=12", request.GetQuery());

        // Each page is hashed as a line of table key, section and page hash, here
        // "master_item,1,a" with a newline. The query carries the hash parameter only once it is
        // set, as the two assertions show.
        request.post_data.hash = CdnGetData.HashPages([new() { key = "master_item", page = [new() { sec = 1, hash = "a" }] }]);
        Assert.Equal("?language_id=2&_v=12&hash=" + Crypt.MD5.Hash("master_item,1,a\n"), request.GetQuery());

        var master = new MetaGetData.ResponseData();
        // The tables are handed over by reference, not copied, so a later change through one
        // response shows in the other.
        request.CdnToMetaResponse(master);
        Assert.Same(request.response_data.master_item, master.master_item);
    }
}
