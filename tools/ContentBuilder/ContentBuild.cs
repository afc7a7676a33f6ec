/*
 * Builds the content, or returns at once when the output already matches the sources and the code.
 * Run takes a lock, compares fingerprints, has MakePlan run the content steps, publishes the plan,
 * then saves the new fingerprint and reports. MakePlan finds the steps by reflection and runs them
 * in two parallel passes over one shared plan, which also gathers their errors.
 */
using System.Diagnostics;

namespace Hexmoor.ContentBuilder;

/// <summary>Turns content/ into the game's built-in resources and everything that the server serves.</summary>
public static class ContentBuild
{
    /// <summary>Brings this checkout's artifacts/content/ up to date.</summary>
    public static BuildResult Run() => Run(BuildOptions.ForThisCheckout());

    public static BuildResult Run(BuildOptions options)
    {
        var clock = Stopwatch.StartNew();
        Directory.CreateDirectory(options.OutputFolder);
        // Needs the folder to exist, so it comes after its creation. It is held until Run returns,
        // which keeps the check, the writing and the saved fingerprint within one build.
        using var turn = FileLock.Take(Path.Combine(options.OutputFolder, ".lock"));

        var sources = new SourceTree(options.SourceFolder);
        var output = new OutputFolder(options.OutputFolder);
        var fingerprint = CacheKey.Of(sources.Fingerprint, CodeFingerprint(), Publisher.Fingerprint);
        if (output.IsCurrent(fingerprint))
        {
            return new BuildResult([], 0, clock.Elapsed);
        }

        var cache = new ResultCache(options.CacheFolder);
        var plan = MakePlan(sources, cache);

        // What is sound is published even beside faults, so that mending them costs only their own files.
        var written = new Publisher(plan, output, options.Log).Publish();
        var errors = plan.Errors;
        // With errors null is saved in place of the fingerprint, so that faulty content does not
        // pass for current.
        output.Save(errors.Count == 0 ? fingerprint : null);
        cache.Prune();

        var result = new BuildResult(errors, written, clock.Elapsed);
        Report(result, options.Log);
        return result;
    }

    private static BuildPlan MakePlan(SourceTree sources, ResultCache cache)
    {
        var plan = new BuildPlan(sources, cache);
        // A new step needs no registration, only a constructor without parameters, which need not
        // be public.
        var steps = typeof(ContentStep).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentStep)) && !type.IsAbstract)
            .Select(type => (ContentStep)Activator.CreateInstance(type, nonPublic: true)!)
            .ToList();
        // All Plan calls have ended before the first Finish starts, so Finish can build on what
        // other steps planned. Within a pass the steps run side by side in no fixed order, and a
        // Plan cannot count on another's being done.
        Parallel.ForEach(steps, step => plan.Try(new Location(step.GetType().Name), () => step.Plan(plan)));
        Parallel.ForEach(steps, step => plan.Try(new Location(step.GetType().Name), () => step.Finish(plan)));
        // Comes after both passes, so that a reference may point at what any step added.
        plan.CheckReferences();
        return plan;
    }

    /// <summary>
    /// A module's version id changes when its code does, so a changed builder or game type causes a
    /// build even if content/ stayed the same. One type stands for each module.
    /// </summary>
    private static IEnumerable<string> CodeFingerprint() =>
        new[] { typeof(ContentStep), typeof(MIRLAK.NotBuilt), typeof(EngineObject), typeof(Server.ServerTableAttribute) }
            .Select(type => type.Module.ModuleVersionId.ToString());

    private static void Report(BuildResult result, TextWriter log)
    {
        foreach (var error in result.Errors)
        {
            log.WriteLine(error);
        }

        if (!result.Succeeded)
        {
            log.WriteLine($"Content refused. Errors: {result.Errors.Count}.");
        }
        else if (result.FilesWritten > 0)
        {
            // Nothing is logged when a build succeeds without writing a file.
            log.WriteLine($"Content: {result.FilesWritten} files in {result.Duration.TotalSeconds:0.0} s.");
        }
    }
}
