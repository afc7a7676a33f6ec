using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Hexmoor.ContentBuilder;

/// <summary>What the steps of one build read from and declare to. Safe to use from several threads.</summary>
public sealed class BuildPlan
{
    private readonly ResultCache cache;
    private readonly ConcurrentDictionary<Target, PlannedOutput> outputs = new();
    private readonly ConcurrentDictionary<Type, Lazy<object>> shared = new();
    private readonly ConcurrentBag<(Target Target, Location At)> required = [];
    private readonly ConcurrentBag<(string Bundle, string Dependency, Location At)> dependencies = [];
    private readonly ConcurrentBag<ContentException> errors = [];

    internal BuildPlan(SourceTree sources, ResultCache cache)
    {
        Sources = sources;
        this.cache = cache;
    }

    public SourceTree Sources { get; }

    /// <summary>The outputs declared so far; complete, but for merged ones, in <see cref="ContentStep.Finish"/>.</summary>
    public IEnumerable<PlannedOutput> Outputs => outputs.Values;

    internal IReadOnlyList<string> Errors =>
        [.. errors.OrderBy(e => e.Location.File, StringComparer.Ordinal).ThenBy(e => e.Location.Line).Select(e => e.ToString()).Distinct()];

    internal ILookup<string, string> Dependencies => dependencies.ToLookup(entry => entry.Bundle, entry => entry.Dependency);

    /// <summary>Declares an output that was cheap to make.</summary>
    public void Add(Target target, Location source, byte[] bytes) => Add(target, new Recipe(source, CacheKey.Of(bytes), () => [bytes]));

    /// <inheritdoc cref="Add(Target, Location, byte[])"/>
    public void Add(Target target, Location source, string text) => Add(target, source, Encoding.UTF8.GetBytes(text));

    /// <summary>Declares an expensive output. The key must cover everything that <paramref name="make"/> reads.</summary>
    public void Add(Target target, Location source, CacheKey key, Func<byte[]> make) => Add(target, Recipe(source, key, () => [make()]));

    /// <summary>Declares several outputs made in one go, such as a cue sheet and its wave bank, in the order of the targets.</summary>
    public void Add(IReadOnlyList<Target> targets, Location source, CacheKey key, Func<byte[][]> make)
    {
        var recipe = Recipe(source, key, make);
        for (var index = 0; index < targets.Count; index++)
        {
            Add(targets[index], recipe, index);
        }
    }

    /// <summary>Sends one file of a recipe to a target.</summary>
    public void Add(Target target, Recipe recipe, int index = 0)
    {
        if (!target.IsWellFormed)
        {
            Error(recipe.Source, $"{target} is not a plain relative path.");
        }
        else if (!outputs.TryAdd(target, new PlannedOutput(target, recipe, index)))
        {
            Error(recipe.Source, $"{target} is also made by {outputs[target].Recipe.Source}.");
        }
    }

    /// <summary>A cached result that is no output by itself: an ingredient of other recipes, or one sent to several targets.</summary>
    public Recipe Recipe(Location source, CacheKey key, Func<byte[][]> make) => new(source, key, () => cache.GetOrMake(key, make));

    public PlannedOutput? Find(Target target) => outputs.GetValueOrDefault(target);

    /// <summary>Refuses the build unless some step makes the target.</summary>
    public void Require(Target target, Location at) => required.Add((target, at));

    /// <summary>Has the game load <paramref name="dependency"/> whenever it loads <paramref name="bundle"/>.</summary>
    public void AddDependency(string bundle, string dependency, Location at) => dependencies.Add((bundle, dependency, at));

    /// <summary>The one <typeparamref name="T"/> of this build, made on first use by its constructor that takes the plan.</summary>
    public T Shared<T>()
        where T : class
    {
        const BindingFlags Constructors =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        return (T)shared.GetOrAdd(typeof(T), type =>
            new Lazy<object>(() => Activator.CreateInstance(type, Constructors, null, [this], null)!)).Value;
    }

    /// <summary>Records a fault and carries on, so that one build shows all of them.</summary>
    public void Error(Location at, string message) => errors.Add(at.Error(message));

    /// <summary>Runs the action, recording what it throws.</summary>
    public void Try(Location at, Action action)
    {
        try
        {
            action();
        }
        catch (ContentException exception)
        {
            errors.Add(exception);
        }
        catch (Exception exception)
        {
            Error(at, exception.ToString());
        }
    }

    /// <summary>Runs the action, in parallel, on each source whose name ends with the suffix. A fault ends that file alone.</summary>
    public void ForEach(string suffix, Action<SourceFile> action) =>
        Parallel.ForEach(Sources.Ending(suffix), file => Try(file.At(), () => action(file)));

    internal void CheckReferences()
    {
        foreach (var (target, at) in required.Where(entry => !outputs.ContainsKey(entry.Target)))
        {
            Error(at, $"Nothing makes {target}.");
        }

        var bundles = outputs.Keys.Select(target => target.BundleName).ToHashSet();
        foreach (var (_, dependency, at) in dependencies.Where(entry => !bundles.Contains(entry.Dependency)))
        {
            Error(at, $"Nothing makes the bundle {dependency}.");
        }
    }
}
