using System.Diagnostics;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

/// <summary>
/// Every list that a client sends, as long as a body may hold, is worked through in about the time that reading it takes: the same
/// request from a session that is not open, refused before its rule runs, is the measure, taken at the same moment. A rule whose work
/// grows with the list times what it holds holds up every other player.
/// </summary>
[Collection(TimedCollection.Name)]
public sealed class LongListTests
{
    private const int Entries = 20_000;

    [Fact]
    public void EveryListAsLongAsABodyHoldsIsWorkedThroughAsFastAsItIsRead()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        var slow = new List<string>();
        foreach (var (endpoint, field) in ListFields())
        {
            foreach (var same in new[] { true, false })
            {
                // A busy machine can stall any one request, so a list is tried up to three times: a rule that is slow is slow every time.
                var times = new List<string>();
                for (var attempt = 0; attempt < 3; attempt++)
                {
                    var (served, read) = (TimeOf(client, endpoint, field, same, open: true), TimeOf(client, endpoint, field, same, open: false));
                    times.Add($"{served.TotalMilliseconds:0} ms against {read.TotalMilliseconds:0} ms");
                    if (served < (read * 2) + TimeSpan.FromMilliseconds(50))
                    {
                        break;
                    }

                    if (attempt == 2)
                    {
                        slow.Add($"{endpoint.Name}.{field.Name}, {(same ? "equal" : "different")} entries: {string.Join(", then ", times)} read alone");
                    }
                }
            }
        }

        Assert.True(ListFields().Count() > 30, "The lists that clients send were not found.");
        Assert.Empty(slow);
    }

    private static IEnumerable<(Type Endpoint, System.Reflection.FieldInfo Field)> ListFields() =>
        from type in typeof(Base).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(Base)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null
        let probe = (Base)Activator.CreateInstance(type)!
        where probe.RequestMethod == "POST" && probe.Post is not null
        from field in probe.Post!.GetType().GetFields()
        where field.FieldType.IsArray
        orderby type.Name, field.Name
        select (type, field);

    private static TimeSpan TimeOf(TestClient client, Type endpoint, System.Reflection.FieldInfo field, bool same, bool open)
    {
        var api = (Base)typeof(TestClient).GetMethod(nameof(TestClient.Prepare))!.MakeGenericMethod(endpoint).Invoke(client, [null])!;
        var element = field.FieldType.GetElementType()!;
        var entries = Array.CreateInstance(element, Entries);
        for (var i = 0; i < Entries; i++)
        {
            var entry = Activator.CreateInstance(element)!;
            foreach (var number in element.GetFields().Where(inner => inner.FieldType == typeof(int)))
            {
                number.SetValue(entry, same ? 1 : 1 + i);
            }

            entries.SetValue(entry, i);
        }

        field.SetValue(api.Post, entries);
        if (!open)
        {
            api.Post!.session_id = "gone";
        }

        var clock = Stopwatch.StartNew();
        client.Send(api);
        var took = clock.Elapsed;
        Assert.True(TestClient.VerdictOf(api) != AppStatus.SessionExpired || !open, $"{api.ApiPath}: the session was not open.");
        return took;
    }
}
