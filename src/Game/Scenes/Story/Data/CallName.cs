/*
 * Looks up the name that a character uses for the player from the character's number and bond
 * points. Load fetches a tab-separated asset once, and Read parses it into one sorted table per
 * character. Get picks from a table, while GetByNo and GetById first find the character's bond
 * points. The result is empty if the character isn't owned or has no table.
 */
using System.Globalization;
using AssetBundles;
using Bonds = MIRLAK.Data.CharacterManager;

namespace MIRLAK.Adv.Data;

/// <summary>What each character calls the player, which grows more familiar with their bond.</summary>
public static class CallName
{
    private const string AssetName = "call_name";

    /// <summary>
    /// Keyed by character number. Add creates a table only together with its first name, so a
    /// stored table is never empty and Get can take names[0].
    /// </summary>
    private static readonly Dictionary<int, Table> tables = [];

    public static IEnumerator Load()
    {
        // A failed load leaves the tables empty, so a later call tries again.
        if (tables.Count > 0)
        {
            yield break;
        }

        var loading = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetAdvCsvAssetBundleName(AssetName), AssetName, null, "");
        yield return loading;
        if (loading.Error == AssetBundleError.None)
        {
            Read(loading.GetAsset<TextAsset>());
        }
    }

    /// <summary>A line is a character's number, then pairs of bond points and the name that is used from there on.</summary>
    public static void Read(TextAsset? asset)
    {
        if (asset == null)
        {
            return;
        }

        tables.Clear();
        foreach (var fields in asset.Text.Split('\n').Select(line => line.TrimEnd('\r').Split('\t')))
        {
            // Lines that don't start with a number, blank ones included, are skipped.
            if (int.TryParse(fields[0], CultureInfo.InvariantCulture, out var charaNo))
            {
                // An odd field at the end makes a chunk of one, which Add ignores.
                Array.ForEach([.. fields.Skip(1).Chunk(2)], pair => Add(charaNo, pair));
            }
        }

        foreach (var table in tables.Values)
        {
            // Get takes the last threshold that is not above the points, so ascending order is
            // required. With names at 10 and 50, 49 points give the first, 50 the second, and 5
            // fall back to the first.
            table.names.Sort((first, second) => first.Threshold.CompareTo(second.Threshold));
        }
    }

    public static void Clear() => tables.Clear();

    /// <summary>The first name also serves below its own threshold.</summary>
    public static string Get(int charaNo, int lp) =>
        tables.TryGetValue(charaNo, out var table) ? table.names.LastOrDefault(each => each.Threshold <= lp, table.names[0]).Name : "";

    public static string GetByNo(int charaNo) => Bonds.GetByNo(charaNo) is { } owned ? Get(charaNo, owned.Lp) : "";

    /// <summary>
    /// The tables go by number, so the id is first turned into the owned character's CharaNo.
    /// </summary>
    public static string GetById(int charaId) => Bonds.GetById(charaId) is { } owned ? Get(owned.CharaNo, owned.Lp) : "";

    private static void Add(int charaNo, string[] pair)
    {
        if (pair is [var points, var name] && int.TryParse(points, CultureInfo.InvariantCulture, out var threshold))
        {
            tables.TryAdd(charaNo, new Table(charaNo, []));
            tables[charaNo].names.Add((threshold, name.Replace(Message.EscapedLineBreak, "")));
        }
    }

    private sealed record Table(int charaNo, List<(int Threshold, string Name)> names);
}
