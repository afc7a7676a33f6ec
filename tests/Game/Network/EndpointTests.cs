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
        Assert.NotEmpty(endpoints);
        Assert.All(endpoints, type =>
        {
            var api = (Base)Activator.CreateInstance(type)!;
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
        api.ResponseFromJson("""{"last":{"name":"sent"}}""");
        api.CacheResponse();

        Assert.Equal(["missing", "failing", "sent"], Record.Cached);
        Assert.Single(TakeErrors());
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
            Cached.Add(name);
            Assert.NotEqual("failing", name);
        }
    }
}
