namespace Hexmoor.Dev;

/// <summary>Draws templates to pictures.</summary>
internal sealed class PreviewCommand : ICommand
{
    private const int PicturesToASheet = 12;

    public string Name => "preview";

    public string Summary => "Draws templates to PNG files, without the game's code.";

    public string Usage => """
        TEMPLATE... | --all [options]

        A template is named by its path, and * matches any letters. Empty labels show their sample attribute, or else their name.

          -o PATH           the picture, or the folder for several (artifacts/previews/)
          --sheet           also lay them out, twelve to a sheet, in sheet-1.png and so on
          --lang en|ja      the language of localised texts
          --size WxH        the window's size; taller than wide turns the screen
          --text NAME=TEXT  puts a text into the first label under that object
          --show NAME       shows a hidden object (--hide NAME hides one)
          --clip NAME[@T]   poses a clip at its end, or at the share T of its length
          --live            runs the game's views too, and reports what they log
        """;

    public int Run(CommandLine line)
    {
        var all = line.Flag("--all");
        var makesSheets = line.Flag("--sheet");
        var output = line.Value("-o") ?? Path.Combine(Application.InstallPath, "artifacts", "previews");
        var language = LaunchOptions.ParseLanguage(line.Value("--lang")) ?? "en";
        var size = line.Size("--size");
        var preview = Preview.Parse(line);
        var patterns = all ? ["*"] : line.Rest();

        using var scratch = new ScratchFolder();
        Clock.Drive(SessionVerbs.DefaultDate);
        using var game = new GameHost(new LaunchOptions { DataPath = scratch.Path, WithServer = false, Language = language });
        var faults = 0;
        Log.Written += entry => faults += entry.Level >= Log.ConsoleLevel && entry.Level >= LogLevel.Error ? 1 : 0;

        var templates = patterns.DefaultIfEmpty("").SelectMany(Match).Distinct().ToList();
        var files = templates.ConvertAll(template => FileFor(template, output, templates.Count));
        foreach (var (template, file) in templates.Zip(files))
        {
            Pictures.Save(preview.Draw(template, size), file);
            Console.WriteLine(file);
        }

        if (makesSheets)
        {
            WriteSheets(files);
        }

        return faults == 0 ? 0 : 1;
    }

    private static IEnumerable<string> Match(string pattern) =>
        Templates.Paths.Where(path => Wildcard.Matches(pattern, path)).ToList() is [_, ..] found
            ? found
            : throw new LaunchException($"There is no template \"{pattern}\".");

    private static string FileFor(string template, string output, int count) => (output.EndsWith(".png"), count) switch
    {
        (true, 1) => output,
        (true, _) => throw new LaunchException("Several templates need a folder after -o."),
        _ => Path.Combine(output, template.Replace('/', '-') + ".png"),
    };

    private static void WriteSheets(List<string> files)
    {
        foreach (var (index, pictures) in files.Chunk(PicturesToASheet).Index())
        {
            var sheet = Path.Combine(Path.GetDirectoryName(pictures[0])!, $"sheet-{index + 1}.png");
            ContactSheet.Write(pictures, sheet);
            Console.WriteLine(sheet);
        }
    }
}
