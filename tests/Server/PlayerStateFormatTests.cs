/*
 * Writes and reads the PlayerState types in two ways, through the generated PlayerStateFormat and
 * through reflection, and takes the text from reflection as the measure. The first test does so
 * with a new object of each type, the second with the states a server has stored for an account.
 * Both find the types by searching the engine's assembly, so a new state is covered without being
 * entered here.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests;

/// <summary>The states' generated code reads and writes the same text as reflection does, so that stored players read as before.</summary>
[Collection(EngineWorld.Name)]
public sealed class PlayerStateFormatTests
{
    /// <summary>
    /// The comparison rests on these settings: fields are written, and properties without a setter
    /// are left out.
    /// </summary>
    private static readonly JsonSerializerOptions ByReflection = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    /// <summary>
    /// Hands out names instead of types, as a string is easy for xUnit to show as a case; the test
    /// looks the type up again.
    /// </summary>
    public static TheoryData<string> States => [.. StateTypes.Select(type => type.Name)];

    private static IEnumerable<Type> StateTypes => typeof(PlayerState).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(PlayerState)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(States))]
    public void EveryStateHasGeneratedCodeThatWritesANewOneAsReflectionDoes(string name)
    {
        var type = StateTypes.Single(type => type.Name == name);
        var generated = Generated(type);
        Assert.True(generated is not null, $"{name} is not listed in {nameof(PlayerStateFormat)}");
        // The first resolver that knows a type wins, so the generated one must lead the chain to
        // be used at all.
        Assert.IsType<PlayerStateFormat>(Player.Format.TypeInfoResolverChain[0]);

        var fresh = Activator.CreateInstance(type);
        Assert.Equal(JsonSerializer.Serialize(fresh, type, ByReflection), JsonSerializer.Serialize(fresh, generated));
    }

    [Theory]
    [InlineData(AccountKind.Returning)]
    [InlineData(AccountKind.Veteran)]
    [InlineData(AccountKind.New)]
    public void StoredStatesReadAndWriteTheSameEitherWay(AccountKind kind)
    {
        using var data = new ScratchFolder();
        using var server = new TestServer(new AccountSeed(kind), TestWorld.Real, data.Path);
        var client = server.SignIn();
        // Only the request matters here, not its result: it lets the server work on the player
        // before the stored states are read.
        _ = client.Home;

        var stored = StateTypes.Select(type => (Type: type, Json: server.StoredState(client.PlayerId, type.Name)))
            .Where(state => state.Json is not null).ToList();
        // With nothing stored, the loop below would pass without comparing anything.
        Assert.True(stored.Count >= 5, $"only {stored.Count} states stored");
        // A record's date that stands empty reads as the present moment, so the clock stands still while the states are written.
        Clock.Drive(new DateTimeOffset(2026, 12, 24, 9, 0, 0, TimeSpan.Zero));
        var differing = new List<string>();
        try
        {
            foreach (var (type, json) in stored)
            {
                var generated = Generated(type)!;
                var readByReflection = JsonSerializer.Deserialize(json!, type, ByReflection);
                var readByGenerated = JsonSerializer.Deserialize(json!, generated);
                var written = JsonSerializer.Serialize(readByReflection, type, ByReflection);

                // Whichever way the text is read and written, it comes out character for character as reflection writes it.
                string[] others =
                [
                    JsonSerializer.Serialize(readByReflection, generated),
                    JsonSerializer.Serialize(readByGenerated, type, ByReflection),
                    JsonSerializer.Serialize(readByGenerated, type, Player.Format),
                ];
                // Gathers the differences instead of stopping at the first, so that one run names
                // them all.
                differing.AddRange(others.Where(text => text != written).Select(text => $"{type.Name}: {written}\n written {text}"));
            }
        }
        finally
        {
            // The clock is shared, so it must be let go even when a state cannot be read.
            Clock.StopDriving();
        }

        Assert.True(differing.Count == 0, string.Join('\n', differing));
    }

    private static JsonTypeInfo? Generated(Type type) => PlayerStateFormat.Default.GetTypeInfo(type);
}
