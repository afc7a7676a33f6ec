using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Hexmoor.Server;

/// <summary>The master data and the server's tables in one language, with one season's dates. Shared between requests: read only.</summary>
public sealed partial class World
{
    private const string MasterFile = "master";

    private readonly string folder;
    private readonly DateTimeOffset season;
    private readonly Addresses addresses;
    private readonly string masterJson;
    private readonly Lazy<MasterTables> master;
    private readonly ConcurrentDictionary<Type, object> derived = new();

    internal World(string contentFolder, LanguageId language, DateTimeOffset season, Addresses addresses)
    {
        folder = Path.Combine(contentFolder, "server", language.ToString());
        Language = language;
        this.season = season;
        this.addresses = addresses;
        masterJson = Read(MasterFile);
        master = new Lazy<MasterTables>(() => WireJson.Read<MasterTables>(masterJson)!);
    }

    public LanguageId Language { get; }

    /// <summary>Every row array is present, if empty.</summary>
    public MasterTables Master => master.Value;

    public Addresses Addresses => addresses;

    internal string MasterDigest => Secrets.Digest(masterJson);

    /// <summary>The rows of a class marked <see cref="ServerTableAttribute"/>.</summary>
    public T[] Table<T>() => Derived(_ => WireJson.Read<T[]>(Read(typeof(T).GetCustomAttribute<ServerTableAttribute>()!.Name))!);

    /// <summary>Something worked out from the world, such as an index, made once and kept under its type.</summary>
    public T Derived<T>(Func<World, T> make)
        where T : notnull => (T)derived.GetOrAdd(typeof(T), _ => make(this));

    [GeneratedRegex(@"\{season:(-?\d+)\}")]
    private static partial Regex SeasonDate();

    private string Read(string table)
    {
        var json = File.ReadAllText(Path.Combine(folder, table + ".json"))
            .Replace("{web}", addresses.Web(Language)).Replace("{assets}", addresses.Assets);
        return SeasonDate().Replace(json, date => season.AddSeconds(long.Parse(date.Groups[1].Value, CultureInfo.InvariantCulture)).ToWire());
    }
}
