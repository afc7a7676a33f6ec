/*
 * Turns the command line into a list of journey files and the options they share, then hands them
 * to JourneyRunner or JourneyBatch. The exit code is 0 only if that reports a pass.
 */
namespace Hexmoor.Dev;

/// <summary>Plays journeys: one in this process, several in a process each.</summary>
internal sealed class JourneyCommand : ICommand
{
    public string Name => "journey";

    public string Summary => "Plays scripted journeys through the real game (docs/journeys.md).";

    public string Usage => $"""
        NAME|FILE... | --all [options]

          --shots DIR    draw the shots into DIR; without it, --sheet or --all they are skipped
          --sheet        also lay the shots out on one picture, sheet.png (in artifacts/journeys/NAME/ by default)
          --lang en|ja   play in this language, whatever the script says
          --size WxH     play at this window size, whatever the script says
          --window       watch it in a window, at real speed
          --data DIR     play on this data folder and keep it
          --jobs N       how many journeys run at once
          --verbose      print each line as it runs, and the game's whole log

        Verbs:
        {string.Join('\n', JourneyScript.Verbs.Values.OrderBy(verb => verb.Mark.Name).Select(verb => $"  {verb.Mark.Usage}\n      {verb.Mark.Summary}"))}
        """;

    public int Run(CommandLine line)
    {
        var all = line.Flag("--all");
        var jobs = (int)(line.Number("--jobs", 1, 64) ?? Environment.ProcessorCount);
        var options = JourneyOptions.Parse(line);
        // Journeys named beside --all are added after the whole list; with neither the list stays
        // empty and is refused below.
        List<string> files = [.. all ? JourneyScript.AllFiles : [], .. line.Rest().Select(JourneyScript.Find)];
        if (files.Count == 0)
        {
            throw new LaunchException("Name a journey, or say --all.");
        }

        // A child skips the build, as the process that starts it has seen to the content
        // beforehand.
        if (!options.IsChild)
        {
            GameHost.BuildContent();
        }

        // --all goes to the batch even if it finds a single file, and only then are the shots
        // kept.
        var passed = files.Count == 1 && !all ? JourneyRunner.Run(files[0], options) : JourneyBatch.Run(files, options, jobs, keepsShots: all);
        return passed ? 0 : 1;
    }
}
