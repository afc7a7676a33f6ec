namespace Hexmoor.Dev;

/// <summary>A journey's file, read with its includes and checked before anything runs.</summary>
internal sealed class JourneyScript
{
    public const string Extension = ".journey";

    private const string IncludeVerb = "include";
    private const int DeepestInclude = 8;

    public JourneyScript(string path)
    {
        FilePath = Path.GetFullPath(path);
        Lines = [.. Read(FilePath, depth: 0)];
        if (Lines is not [{ Verb: "start" }, ..])
        {
            throw new LaunchException($"{path}: a journey begins with a start line.");
        }
    }

    public static string Folder => Path.Combine(Application.InstallPath, "tests", "journeys");

    public static IReadOnlyDictionary<string, (VerbAttribute Mark, Action<Journey, JourneyLine> Call)> Verbs { get; } =
        Discovery.Methods<VerbAttribute, Action<Journey, JourneyLine>>().ToDictionary(verb => verb.Mark.Name);

    /// <summary>Files whose names start with an underscore are only for including.</summary>
    public static IEnumerable<string> AllFiles => Files.Where(file => !Path.GetFileName(file).StartsWith('_'));

    public string FilePath { get; }

    public string Name => NameOf(FilePath);

    public IReadOnlyList<JourneyLine> Lines { get; }

    private static IEnumerable<string> Files => Directory.EnumerateFiles(Folder, "*" + Extension, SearchOption.AllDirectories).Order();

    public static string NameOf(string file) =>
        Path.ChangeExtension(file.StartsWith(Folder) ? Path.GetRelativePath(Folder, file) : Path.GetFileName(file), null).Replace('\\', '/');

    /// <summary>The file of that path, or of that name anywhere among the journeys.</summary>
    public static string Find(string name) => Path.HasExtension(name) && File.Exists(name)
        ? Path.GetFullPath(name)
        : Files.OrderBy(file => file.Length).FirstOrDefault(file => ("/" + NameOf(file)).EndsWith("/" + name))
            ?? throw new LaunchException($"There is no journey \"{name}\" in {Folder}.");

    /// <summary>
    /// The file of that name in the including file's folder or the nearest folder above it, up to the journeys' own; failing
    /// those, the shortest path anywhere that ends so. A step that a folder keeps for its own journeys is not taken over by one of
    /// the same name that another folder adds later.
    /// </summary>
    private static string FindNear(string name, string includer)
    {
        for (var folder = Path.GetDirectoryName(includer); folder != null; folder = Path.GetDirectoryName(folder))
        {
            if (Path.GetRelativePath(Folder, folder) is ['.', '.', ..])
            {
                break;
            }

            var near = Path.Combine(folder, name + Extension);
            if (File.Exists(near))
            {
                return Path.GetFullPath(near);
            }

            if (Path.GetRelativePath(Folder, folder) == ".")
            {
                break;
            }
        }

        return Find(name);
    }

    private static IEnumerable<JourneyLine> Read(string path, int depth) => File.ReadLines(path)
        .Select((source, index) => new JourneyLine($"{Path.GetRelativePath(Environment.CurrentDirectory, path)}:{index + 1}", source))
        .Where(line => line.Verb != "")
        .SelectMany(line => line.Verb == IncludeVerb ? Include(line, path, depth) : [Checked(line)]);

    private static IEnumerable<JourneyLine> Include(JourneyLine line, string includer, int depth) => depth < DeepestInclude && line.Count == 1
        ? Read(FindNear(line.Word(0), includer), depth + 1)
        : throw new LaunchException($"{line.Place}: include takes one journey, which must not include itself.");

    private static JourneyLine Checked(JourneyLine line)
    {
        if (!Verbs.TryGetValue(line.Verb, out var verb))
        {
            throw new LaunchException($"{line.Place}: there is no verb \"{line.Verb}\"; ./dev journey --help lists them.");
        }

        return line.OptionNames.FirstOrDefault(name => !verb.Mark.Usage.Contains($"[{name}=")) is { } unknown
            ? throw new LaunchException($"{line.Place}: there is no option \"{unknown}\" in: {verb.Mark.Usage}")
            : line;
    }
}
