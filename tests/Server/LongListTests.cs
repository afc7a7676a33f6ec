using System.Diagnostics;
using System.Text.Json.Nodes;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

/// <summary>
/// Every list that a client sends, as long as a body may hold, is worked through in about the time that reading it takes: the same
/// request from a session that is not open, refused before its rule runs, is the measure, taken at the same moment. A rule whose work
/// grows with the list times what it holds holds up every other player, and so does one whose answer repeats what the list names as
/// often as it names it; each list is sent with entries that are all one number, all different, and all one thing that the player's
/// data or the master data has, such as a scenario, a card of the player's or a table of the master data.
/// </summary>
[Collection(TimedCollection.Name)]
public sealed class LongListTests
{
    private const int Count = 20_000;

    private enum Entries
    {
        Same,
        Different,
        Existing,
    }

    [Fact]
    public void EveryListAsLongAsABodyHoldsIsWorkedThroughAsFastAsItIsRead()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        var known = KnownValues(client);
        var slow = new List<string>();
        foreach (var (endpoint, field) in ListFields())
        {
            foreach (var entries in new[] { Entries.Same, Entries.Different, Entries.Existing })
            {
                // A busy machine can stall any one request, so a list is tried up to three times: a rule that is slow is slow every time.
                var times = new List<string>();
                for (var attempt = 0; attempt < 3; attempt++)
                {
                    var (served, read) = (TimeOf(client, endpoint, field, entries, known, open: true), TimeOf(client, endpoint, field, entries, known, open: false));
                    times.Add($"{served.TotalMilliseconds:0} ms against {read.TotalMilliseconds:0} ms");
                    if (served < (read * 2) + TimeSpan.FromMilliseconds(50))
                    {
                        break;
                    }

                    if (attempt == 2)
                    {
                        slow.Add($"{endpoint.Name}.{field.Name}, {entries} entries: {string.Join(", then ", times)} read alone");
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

    private static TimeSpan TimeOf(TestClient client, Type endpoint, System.Reflection.FieldInfo field, Entries kind, IReadOnlyDictionary<string, object> known, bool open)
    {
        var api = (Base)typeof(TestClient).GetMethod(nameof(TestClient.Prepare))!.MakeGenericMethod(endpoint).Invoke(client, [null])!;
        var element = field.FieldType.GetElementType()!;
        var entries = Array.CreateInstance(element, Count);
        for (var i = 0; i < Count; i++)
        {
            var entry = Activator.CreateInstance(element)!;
            foreach (var number in element.GetFields().Where(inner => inner.FieldType == typeof(int)))
            {
                number.SetValue(entry, kind switch
                {
                    Entries.Same => 1,
                    Entries.Different => 1 + i,
                    _ => (known.GetValueOrDefault(number.Name == "id" ? $"{Snake(element.Name)}_id" : number.Name)
                        ?? known.GetValueOrDefault(number.Name == "id" ? $"{field.Name}_id" : number.Name)) as int? ?? 1,
                });
            }

            foreach (var text in element.GetFields().Where(inner => inner.FieldType == typeof(string) && kind == Entries.Existing))
            {
                text.SetValue(entry, known.GetValueOrDefault(text.Name) as string ?? text.GetValue(entry));
            }

            entries.SetValue(entry, i);
        }

        field.SetValue(api.Post, entries);
        if (kind == Entries.Existing)
        {
            // The request's own numbers name what the list is about, such as the scenario whose values it carries.
            foreach (var number in api.Post!.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly)
                .Where(own => own.FieldType == typeof(int) && known.GetValueOrDefault(own.Name) is int))
            {
                number.SetValue(api.Post, known[number.Name]);
            }
        }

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

    /// <summary>
    /// A positive whole number or a text under each name in the master data's index, the player's home data and the master data: the
    /// ids and names of things that exist, each taken from the largest record that holds one, as what asks the most work of a rule.
    /// </summary>
    private static Dictionary<string, object> KnownValues(TestClient client)
    {
        var known = new Dictionary<string, (object Value, int Size)>(StringComparer.Ordinal);
        void Walk(JsonNode? node)
        {
            switch (node)
            {
                case JsonObject record:
                    var size = record.ToJsonString().Length;
                    foreach (var (name, value) in record)
                    {
                        object? found = value is not JsonValue plain ? null
                            : plain.TryGetValue<int>(out var id) ? (id > 0 ? id : null)
                            : plain.TryGetValue<string>(out var words) && words.Length > 0 ? words : null;
                        if (found is not null && (!known.TryGetValue(name, out var before) || before.Size < size))
                        {
                            known[name] = (found, size);
                        }

                        Walk(value);
                    }

                    break;
                case JsonArray list:
                    foreach (var value in list)
                    {
                        Walk(value);
                    }

                    break;
            }
        }

        Walk(JsonNode.Parse(client.SendRaw("meta/getInfo", Crypt.TripleDES.Encrypt(Crypt.Passphrases.Api, client.Prepare<MetaGetInfo>(api => api.post_data.language_id = (int)LanguageId.English).PostToJson()))));
        Walk(JsonNode.Parse(client.SendRaw("info/getHomeData", Crypt.TripleDES.Encrypt(Crypt.Passphrases.Api, client.Prepare<InfoGetHomeData>().PostToJson()))));
        var master = client.Prepare<CdnGetData>(api => api.post_data.language_id = (int)LanguageId.English);
        Walk(JsonNode.Parse(client.SendRaw(master.ApiPath + master.GetQuery(), null)));
        return known.ToDictionary(entry => entry.Key, entry => entry.Value.Value, StringComparer.Ordinal);
    }

    /// <summary>"card_story" for CardStory: the name that a record's own id goes by elsewhere, less its "_id".</summary>
    private static string Snake(string name) => string.Concat(name.Select((letter, index) => char.IsUpper(letter) && index > 0 ? $"_{char.ToLowerInvariant(letter)}" : $"{char.ToLowerInvariant(letter)}"));
}
