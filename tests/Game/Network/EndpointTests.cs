/*
 * Checks endpoints and their answers without a server. Reflection finds the endpoint types and
 * holds each to its path and its static field in ResponseCache. The other tests feed JSON by hand,
 * through ResponseFromJson, Json.Read or an encrypted ApiQueue, and look at what was parsed,
 * cached or reported. The private Recorded endpoint and its Record fields exist to make caching
 * order and failure visible.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Network;

public sealed class EndpointTests : EngineTest
{
    [Fact]
    public void EveryEndpointIsNamedAfterItsPathAndHasItsOwnSlotInTheCache()
    {
        var endpoints = typeof(Base).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Base)) && !type.IsAbstract).ToArray();
        // Assert.All passes on an empty list, so without this a filter that matched nothing would
        // look like success.
        Assert.NotEmpty(endpoints);
        Assert.All(endpoints, type =>
        {
            var api = (Base)Activator.CreateInstance(type)!;
            // UserShare with the path "user/share" passes, since "usershare" equals its name when
            // case is ignored.
            Assert.Equal(type.Name, api.ApiPath.Replace("/", ""), ignoreCase: true);

            var slot = typeof(ResponseCache).GetField(type.Name)!;
            ResponseCache.Set(api);
            Assert.Same(api.Response, slot.GetValue(null));
            ResponseCache.Reset();
            Assert.Null(slot.GetValue(null));
        });
    }

    [Fact]
    public void RecordsAreCachedInOrderAndOneFailureSparesTheRest()
    {
        var api = new Recorded();
        // The JSON names only "last", so the other two records keep the names from their
        // initializers.
        api.ResponseFromJson("""{"last":{"name":"sent"}}""");
        api.CacheResponse();

        Assert.Equal(["missing", "failing", "sent"], Record.Cached);
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData("""{"last":{"name":"幕が上がる"}}""", "幕が上がる")]
    [InlineData("\uFEFF {\"last\":{\"name\":\"sent\"}} ", "sent")]
    [InlineData("""{"last":{"name":"cut""", null)]
    public void AnEncryptedAnswerIsReadFromItsBytesAsFromItsText(string text, string? name)
    {
        var queue = new NetworkManager.ApiQueue { api = new Recorded(), data = Crypt.TripleDES.Encrypt(Crypt.Passphrases.Api, text) };
        NetworkManager.CreateResponseThread(queue);

        // The third text breaks off inside a string: the queue is marked unreadable and Response
        // stays null, so both sides of the next check are empty.
        Assert.Equal(name is null, queue.IsUnreadable);
        Assert.Equal(name ?? "", ((Recorded.ResponseData?)queue.api.Response)?.last.name ?? "");
    }

    [Fact]
    public void ACheckedLookupPassesOverHiddenAndClosedProducts()
    {
        // Midnight UTC is 09:00:00 at +09:00, exactly the first closing time below, which counts
        // as closed; one second later is still open.
        Clock.Drive(new DateTimeOffset(2024, 4, 1, 0, 0, 0, TimeSpan.Zero));
        var answer = Json.Read<ShopGetList.ResponseData>("""
            {"shop":{"list":[
              {"shop_type":5,"lineup":[{"id":1,"sort_no":1,"is_display":0},{"id":2,"is_display":1}]},
              {"shop_type":2,"lineup":[{"id":1,"sort_no":2,"is_display":1,"close":"2024-04-01 09:00:00 +09:00"}]},
              {"shop_type":2,"lineup":[{"id":1,"sort_no":3,"is_display":1,"close":"2024-04-01 09:00:01 +09:00"}]},
              {"shop_type":5,"lineup":[{"id":3,"is_display":0}]}]}}
            """)!;

        // Unchecked, the first product with id 1 wins (sort_no 1); checked, the hidden 1 and the
        // closed 2 are passed over for 3.
        Assert.Equal((1, 3), (answer.GetLineup(1, false)!.sort_no, answer.GetLineup(1, true)!.sort_no));
        Assert.False(answer.IsVip());
        // Only the order changes: the type 5 shop whose one product is hidden now comes before the
        // one with a displayed product.
        Array.Reverse(answer.shop.list!);
        Assert.True(answer.IsVip());
    }

    private sealed class Recorded() : Endpoint<Base.PostBase, Recorded.ResponseData>("test/recorded")
    {
        public sealed class ResponseData : ApiResponseBase
        {
            public Record first = new() { name = "missing" };
            public Record between = new() { name = "failing" };
            public Record last = new();
        }
    }

    private sealed class Record : ResponseBase
    {
        public static readonly List<string> Cached = [];
        public string name = "";

        public override void Cache()
        {
            // Added before the assertion throws, so the failing record still shows in the list.
            Cached.Add(name);
            Assert.NotEqual("failing", name);
        }
    }
}
