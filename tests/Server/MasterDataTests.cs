/*
 * Checks how master data reaches a client: whole or by pages, in two languages, with dates that
 * follow the season, and in a state that lets three kinds of account load the home. The first two
 * tests use the default test server and pin exact values from its tables, so a change to that
 * content changes the numbers here. The last one runs on TestWorld.Real and compares answers with
 * one another, such as the team's cards with the card list.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class MasterDataTests
{
    [Fact]
    public void MasterDataComesWholeOrByPagesInEachLanguage()
    {
        using var server = new TestServer();
        var client = server.SignIn();
        var english = client.Call<MetaGetInfo>(api => api.post_data.language_id = 2).response_data.meta.list!;
        var japanese = client.Call<MetaGetInfo>(api => api.post_data.language_id = 1).response_data.meta.list!;
        Assert.Equal(72, english.Length);
        // No page hash may occur in both languages, or a page in one language could not be told
        // from the other by its hash.
        Assert.Empty(english.SelectMany(table => table.page!)
            .Select(page => page.hash).Intersect(japanese.SelectMany(table => table.page!).Select(page => page.hash)));

        var whole = client.Call<CdnGetData>(api => api.post_data.language_id = 1).response_data;
        Assert.Equal(("ジェム", 150), (whole.master_item.list![0].title, whole.master_card_lv.list!.Length));
        Assert.Equal(Refusal.Refused, client.Try<CdnGetData>(api => api.post_data.hash = "abc"));

        var page = client.Call<MetaGetData>(api =>
            api.post_data.meta = [new() { key = "master_card_lv", page = [new() { sec = 2 }] }]).response_data;
        // The whole table has 150 rows and its second page starts at level 101, so this page holds
        // the last 50, levels 101 to 150.
        Assert.Equal(Enumerable.Range(101, 50), page.master_card_lv.list!.Select(row => row.lv));
        Assert.Equal(80, page.master_card_lv.normal_parameter_cap);
        // A table that was not asked for may come as null or as an empty list: comparing a null
        // length with 0 gives false, so both pass.
        Assert.False(page.master_item.list?.Length > 0);
    }

    [Fact]
    public void DatesMoveWithTheSeason()
    {
        using var server = new TestServer();
        var client = server.SignIn();
        var before = client.Call<MetaGetData>().response_data;
        // One season moves the event's start from 1 to 29 December, which is 28 days.
        server.Clock.Now += GameTime.SeasonLength;
        var after = client.Call<MetaGetData>().response_data;

        var (first, next) = (before.master_event.list![0], after.master_event.list![0]);
        Assert.Equal(("2026-12-01 00:00:00 +09:00", "2026-12-09 14:59:00 +09:00"), (first.start, first.end));
        Assert.Equal("2026-12-29 00:00:00 +09:00", next.start);
        // Fetching the data again with MetaGetData does not settle the season change for this
        // session: the next ordinary call is still answered with a mismatch.
        Assert.Equal(AppStatus.MetaMismatch, client.Try<UserShare>());
    }

    [Theory]
    [InlineData(AccountKind.New)]
    [InlineData(AccountKind.Returning)]
    [InlineData(AccountKind.Veteran)]
    public async Task TheGamesOwnContentTakesEveryAccountToTheHome(AccountKind kind)
    {
        using var server = new TestServer(new AccountSeed(kind), TestWorld.Real);
        var client = server.SignIn();
        client.Call<MetaGetData>();
        client.Call<QuestGetChapter>();
        client.Call<ShopGetList>();
        client.Call<GachaGetList>();
        client.Call<WidgetGetList>();
        var cards = client.Call<CardGet>(api => api.post_data.page_no = 1).response_data;
        var home = client.Home;

        Assert.Equal(12, home.character.list!.Length);
        Assert.All(home.collection_set.list!.Where(set => set.id != 0), set => Assert.NotEqual(0, set.set_costume_id));
        // Only the first page of cards was fetched, so the first team's cards must all be on it.
        Assert.All(home.team.list![0].chara_id_list!, slot => Assert.Contains(cards.chara_card.list!, card => card.card_id == slot.id));
        Assert.Equal(home.user.list![0].max_ap, client.Holds(Items.Stamina));
        foreach (var setting in home.server_setting.list!.Where(setting => setting.text_value.StartsWith("http")))
        {
            // GetStringAsync throws on an unsuccessful status, so a setting that links to a page
            // the server does not serve fails here too.
            Assert.Contains("<h1>", await TestClient.Http.GetStringAsync(setting.text_value));
        }
    }
}
