using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>The XML templates under content/. Each is built once into a hidden original, which is then copied.</summary>
public static class Templates
{
    /// <summary>
    /// The originals built so far, each kept as long as its source is. The library holds the sources of content/ for good; a
    /// template read from a bundle is held only by the bundle and by whoever uses it, so it goes when they let go.
    /// </summary>
    private static readonly ConditionalWeakTable<XElement, SceneObject> Originals = [];

    /// <summary>Plans worked out ahead on a worker, each for the library as it stood then.</summary>
    private static readonly ConcurrentDictionary<XElement, Prepared> Plans = new();

    /// <summary>Rises whenever the library changes, which makes every plan worked out before it stale.</summary>
    private static int libraryVersion;
    private static TemplateLibrary? library;

    /// <summary>Taken while a folder is read, so that no thread sees a library before it is whole, nor reads the same one twice.</summary>
    private static readonly Lock Reading = new();
    private static List<string>? checkErrors;

    /// <summary>The paths of all templates, scenes included.</summary>
    public static IEnumerable<string> Paths => Library.Templates.Keys.Order(StringComparer.Ordinal);

    /// <summary>Whether templates built from now on take their <c>sample</c> attributes. Only previews do.</summary>
    public static bool ShowsSamples { get; set; }

    /// <summary>
    /// Whether <see cref="PrepareInBackground"/> works anything out. A process that visits a few scenes and is then gone has no use for
    /// the plans of all the others, and holding them makes each full collection longer.
    /// </summary>
    public static bool WorksAhead { get; set; } = true;

    internal static TemplateLibrary Library => Volatile.Read(ref library) ?? ReadFirst();

    /// <summary>Forgets every template and reads those of the folder.</summary>
    public static void UseFolder(string folder) => Read(folder);

    /// <summary>Adds the definitions of one file's text to those already known.</summary>
    public static void Add(string xml, string fileName = "(text)")
    {
        Interlocked.Increment(ref libraryVersion);
        Plans.Clear();
        int known = Library.Errors.Messages.Count;
        Library.AddFile(fileName, xml);
        Report(Library.Errors.Messages.Skip(known));
    }

    public static bool Exists(string path) => Library.Templates.ContainsKey(path);

    /// <summary>The hidden original, or null if there is no such template. Mistakes in it are logged as errors.</summary>
    public static SceneObject? Find(string path) => Library.Templates.TryGetValue(path, out XElement? source) ? OriginalOf(source) : null;

    /// <summary>Makes a live copy, under the template's own name.</summary>
    public static SceneObject Instantiate(string path, Transform? parent = null)
    {
        SceneObject copy = new Copier().CopyTree(Find(path) ?? throw new ArgumentException($"There is no template '{path}'.", nameof(path)));
        copy.Place(parent);
        return copy;
    }

    public static T Instantiate<T>(string path, Transform? parent = null) where T : class =>
        Instantiate(path, parent).GetComponent<T>() ?? throw new ArgumentException($"'{path}' has no {typeof(T).Name}.", nameof(path));

    /// <summary>
    /// Works out on a worker how each template unfolds into objects, the scenes' first, so that the first load of a scene or a
    /// dialog only has to make them. Nothing is made or shown; a change to the templates makes what was worked out stale.
    /// </summary>
    public static Task PrepareInBackground()
    {
        if (!WorksAhead)
        {
            return Task.CompletedTask;
        }

        var (known, version) = (Library, Volatile.Read(ref libraryVersion));
        XElement[] sources = [.. known.Scenes.Select(entry => known.Templates.GetValueOrDefault(entry.Path)).OfType<XElement>(), .. known.Templates.Values];
        return Task.Run(() =>
        {
            var memory = new ExpansionMemory();
            foreach (XElement source in sources)
            {
                if (version != Volatile.Read(ref libraryVersion))
                {
                    return;
                }

                var errors = new TemplateErrors();
                try
                {
                    Plans[source] = new Prepared(new Expander(known, errors, memory).ExpandRoot(source), errors, version);
                }
                catch (Exception) when (version != Volatile.Read(ref libraryVersion))
                {
                    // The templates changed under the worker; the scene is worked out when it is loaded.
                    return;
                }
            }
        });
    }

    /// <summary>Builds every template anew and returns all that is wrong, each as "file(line): message".</summary>
    public static IReadOnlyList<string> CheckAll()
    {
        List<string> found = checkErrors = [];
        try
        {
            found.AddRange(Library.Errors.Messages);
            Originals.Clear();
            Paths.ToList().ForEach(path => Find(path));
            return [.. found.Distinct()];
        }
        finally
        {
            checkErrors = null;
        }
    }

    /// <summary>
    /// The original that another template names in a field of its own. Only its first object is made at once; the rest is made and
    /// filled when the original is first used, so that a scene which names the dialogs it may open does not pay for all of them before
    /// its first frame.
    /// </summary>
    internal static SceneObject? FindNamed(string path) =>
        Library.Templates.TryGetValue(path, out XElement? source) ? OriginalOf(source, fillsWhenUsed: true) : null;

    internal static SceneObject OriginalOf(XElement source, bool fillsWhenUsed = false)
    {
        if (Originals.TryGetValue(source, out SceneObject? known) && known != null)
        {
            if (!fillsWhenUsed)
            {
                known.FinishFilling();
            }

            return known;
        }

        var (errors, plan) = Plans.TryRemove(source, out var prepared) && prepared.Version == Volatile.Read(ref libraryVersion)
            ? (prepared.Errors, prepared.Plan)
            : (new TemplateErrors(), null);
        var builder = new TreeBuilder(Library, errors);

        // The original is known before its fields are filled, because templates may refer to each other in a ring.
        SceneObject original = builder.CreateObjects(plan ?? new Expander(Library, errors).ExpandRoot(source), withChildren: !fillsWhenUsed);
        Originals.AddOrUpdate(source, original);
        void Fill()
        {
            builder.Fill();
            Report(errors.Messages);
        }

        if (fillsWhenUsed)
        {
            original.FillOnFirstUse(() =>
            {
                builder.CreateChildren();
                Fill();
            });
        }
        else
        {
            Fill();
        }

        return original;
    }

    private static TemplateLibrary ReadFirst()
    {
        lock (Reading)
        {
            return library ?? Read(Path.Combine(Application.InstallPath, "content"));
        }
    }

    private static TemplateLibrary Read(string folder)
    {
        var read = new TemplateLibrary();
        lock (Reading)
        {
            read.AddFolder(folder);
            Interlocked.Increment(ref libraryVersion);
            Plans.Clear();
            Originals.Clear();
            Volatile.Write(ref library, read);
        }

        Report(read.Errors.Messages);
        return read;
    }

    private static void Report(IEnumerable<string> messages)
    {
        foreach (string message in messages.Distinct())
        {
            (checkErrors is null ? Log.Error : (Action<string>)checkErrors.Add)(message);
        }
    }

    private sealed record Prepared(NodePlan Plan, TemplateErrors Errors, int Version);
}
