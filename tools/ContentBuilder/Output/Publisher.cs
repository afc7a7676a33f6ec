/*
 * Turns the plan's outputs into files: the assets of a bundle go into one file, every other output
 * into a file of its own. Publish sorts them, removes what is no longer planned, then writes those
 * whose key the output folder does not hold. The manifest and the asset list come last, because
 * they quote the hashes and sizes that OutputFolder.Write has recorded by then. The new ledger
 * entries stay in memory here; it takes OutputFolder.Save to put them on disk.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Crypt;

namespace Hexmoor.ContentBuilder;

/// <summary>Writes the planned outputs that are out of date, then the manifest and the asset list that describe them.</summary>
internal sealed class Publisher(BuildPlan plan, OutputFolder output, TextWriter log)
{
    private const string ManifestPath = "served/bundles.manifest";
    private const string AssetListPath = "served/assetlist.dat";

    private int written;

    /// <summary>What the published files depend on beside sources and code.</summary>
    public static CacheKey Fingerprint => CacheKey.Of(Passphrases.Manifest, Passphrases.AssetList);

    /// <summary>Returns how many files it wrote.</summary>
    public int Publish()
    {
        // A fixed order keeps the bundles' contents and both lists the same from build to build.
        var outputs = plan.Outputs.OrderBy(planned => planned.Target.ToString(), StringComparer.Ordinal).ToList();
        var bundles = outputs.Where(IsBundled).GroupBy(planned => planned.Target.BundleName).ToList();
        var files = outputs.Where(planned => !IsBundled(planned)).Select(Loose).Concat(bundles.Select(Bundle)).ToList();

        output.RemoveAllBut([.. files.Select(file => file.Path), ManifestPath, AssetListPath]);
        Write([.. files.Where(file => !output.Holds(file.Path, file.Key))]);
        WriteList(ManifestPath, Passphrases.Manifest, Manifest([.. bundles.Select(bundle => bundle.Key)]));
        WriteList(AssetListPath, Passphrases.AssetList, AssetList(outputs));
        return written;
    }

    private static bool IsBundled(PlannedOutput planned) => planned.Target.Kind == TargetKind.Bundle;

    private static string PathOf(Target target) => $"{target.Kind.ToString().ToLowerInvariant()}/{target.Path}";

    private static string BundlePath(string name) => $"served/bundles/{name}.bundle";

    private static OutputFile Loose(PlannedOutput planned) => new(PathOf(planned.Target), planned.Key, [planned], () => planned.Bytes);

    private OutputFile Bundle(IGrouping<string, PlannedOutput> assets)
    {
        var needed = Flatten(assets.Key, plan.Dependencies);

        // The empty bundle stands for the file format.
        var key = CacheKey.Of(BundleFormat.Write(assets.Key, [], needed), assets.Select(asset => CacheKey.Of(asset.Target.Path, asset.Key)));
        var files = assets.Select(asset => (asset.Target.Path, asset.Bytes));
        // The bytes are made only when Make is called, so a bundle that is up to date costs just
        // its key.
        return new OutputFile(BundlePath(assets.Key), key, [.. assets], () => BundleFormat.Write(assets.Key, files, needed));
    }

    private void Write(List<OutputFile> files)
    {
        // Must come before the first write: it saves a ledger in which these files have no key.
        output.Forget(files.Select(file => file.Path));
        // Outputs can share a recipe, as a picture with two targets does, so the bar counts
        // recipes, not files.
        var recipes = files.SelectMany(file => file.Parts).Select(part => part.Recipe).Distinct().ToList();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        using var progress = new ProgressBar(log, recipes.Count);

        // Handed out one at a time, because a movie takes a thousand times as long as an icon.
        Parallel.ForEach(Partitioner.Create(recipes, EnumerablePartitionerOptions.NoBuffering), options, recipe =>
        {
            plan.Try(recipe.Source, () => _ = recipe.Results);
            progress.Advance();
        });
        Parallel.ForEach(files, options, file => plan.Try(file.Parts[0].Recipe.Source, () =>
        {
            output.Write(file.Path, file.Key, file.Make());
            Interlocked.Increment(ref written);
        }));
    }

    private object Manifest(List<string> bundles)
    {
        var dependencies = plan.Dependencies;
        // Every bundle has an entry by now, since Write gave one to each file that the folder did
        // not hold.
        var values = bundles.Select(name => new
        {
            assetbundleName = name,
            hash = output.Find(BundlePath(name))!.Hash,
            fileSize = output.Find(BundlePath(name))!.Size,
            dependencies = Flatten(name, dependencies),
        });
        return new { keys = bundles, values };
    }

    // The game queues one level of dependencies only, so each bundle lists all that it needs, however indirectly.
    private static List<string> Flatten(string bundle, ILookup<string, string> dependencies)
    {
        List<string> all = [bundle];
        for (var i = 0; i < all.Count; i++)
        {
            // Names already listed are skipped, so a cycle ends. If A needs B and C, and B needs
            // D, the list grows from A to A, B, C, D, and A itself is cut off at the end.
            all.AddRange([.. dependencies[all[i]].Except(all).Order(StringComparer.Ordinal)]);
        }

        return all[1..];
    }

    private object AssetList(List<PlannedOutput> outputs)
    {
        var datas =
            from planned in outputs
            where planned.Target.Kind == TargetKind.Served
            let entry = output.Find(PathOf(planned.Target))!
            select new { path = planned.Target.Path, hash = entry.Hash, fileSize = entry.Size };
        return new { datas };
    }

    private void WriteList(string path, string passphrase, object list)
    {
        var json = JsonSerializer.Serialize(list);
        // The key covers the plain text, so an unchanged list is not encrypted or written again.
        var key = CacheKey.Of(passphrase, json);
        if (!output.Holds(path, key))
        {
            output.Write(path, key, TripleDES.Encrypt(passphrase, json));
            written++;
        }
    }

    private sealed record OutputFile(string Path, CacheKey Key, PlannedOutput[] Parts, Func<byte[]> Make);
}
