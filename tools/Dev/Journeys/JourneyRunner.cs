/*
 * Carries a journey through a chain of processes. A process plays the start line, then goes on
 * from where the last one stopped until the script ends, a line fails or one asks for a restart;
 * on a restart it hands its progress to a child and waits. The child's exit code becomes the
 * parent's result, so the verdict is left to the process in which the journey ends. A journey
 * whose start line asks for xdotool is first handed whole to a child on a virtual screen.
 */
using System.Diagnostics;

namespace Hexmoor.Dev;

/// <summary>Plays one journey line by line and reports how it went.</summary>
internal static class JourneyRunner
{
    /// <summary>
    /// Set for the child on the virtual screen and inherited by its restarts, so that none of them
    /// opens another screen.
    /// </summary>
    private const string VirtualScreenMark = "HEXMOOR_VIRTUAL_SCREEN";
    private const int MostRoutinesListed = 40;

    public static bool Run(string file, JourneyOptions options)
    {
        var script = new JourneyScript(file);
        if (XdotoolHands.AreAskedFor(script.Lines[0]) && Environment.GetEnvironmentVariable(VirtualScreenMark) == null)
        {
            return RunOnVirtualScreen(script, options);
        }

        // Lives until this method returns, thus also while a restarted child plays on in the same
        // folder, whose path reaches it through the options.
        using var scratch = options.DataPath == null ? new ScratchFolder() : null;
        options = options with
        {
            DataPath = options.DataPath ?? scratch!.Path,
            ShotFolder = options.ShotFolder ?? (options.MakesSheet ? JourneyOptions.DefaultFolder(script.Name) : null),
        };

        JourneyProgress progress;
        using (var journey = new Journey(script, options))
        {
            var passed = Play(journey, out var nextLine);
            // Taken before the journey is disposed, which happens before the child starts.
            progress = journey.ProgressAt(nextLine);
            if (!passed || !journey.IsRestarting)
            {
                Conclude(script, options, progress, passed);
                return passed;
            }
        }

        // Only a new process forgets the game's static stores, as a real restart does.
        return RunChild((options with { Progress = progress }).ForChild(file));
    }

    private static bool Play(Journey journey, out int nextLine)
    {
        var lines = journey.Script.Lines;
        var line = lines[0];
        nextLine = journey.Options.Progress?.NextLine ?? 1;
        using var watchdog = new Watchdog(() =>
            $"{line}\n  A frame has not ended for minutes; a loop may lack its wait. {journey.Doing?.Invoke()}\nFAIL {journey.Script.Name}");
        try
        {
            Perform(journey, line);
            while (nextLine < lines.Count && !journey.IsRestarting)
            {
                // Steps on before the verb runs, so a restart at index 5 leaves 6 for the next
                // process. The watchdog's message reads the same variable and names the line being
                // played.
                Perform(journey, line = lines[nextLine++]);
            }

            // Errors in the log fail a journey whose lines all passed, and are looked for before a
            // restart too.
            journey.ThrowIfErrorsWereLogged();
            return true;
        }
        catch (Exception exception)
        {
            Console.WriteLine($"{line}\n  {(exception is JourneyFailure or LaunchException ? exception.Message : exception)}");
            if (journey.IsStarted)
            {
                DescribeState(journey);
            }

            return false;
        }
    }

    private static void Perform(Journey journey, JourneyLine line)
    {
        if (journey.Options.Verbose)
        {
            Console.WriteLine($"{journey.PlayedSeconds,7:0.0} s  {line.Source}");
        }

        // The lookup cannot miss: reading the script has already refused unknown verbs.
        JourneyScript.Verbs[line.Verb].Call(journey, line);
    }

    private static void DescribeState(Journey journey)
    {
        Console.WriteLine(ScreenSurvey.Describe());
        foreach (var held in HeldSwitch.HeldNow)
        {
            Console.WriteLine(held.Describe());
        }

        Console.WriteLine("Waiting routines:");
        // The limit counts different texts, not routines: three alike take one row, marked (x3).
        foreach (var alike in Routine.Waiting.Reverse().CountBy(routine => routine.ToString()).Take(MostRoutinesListed))
        {
            Console.WriteLine($"  {alike.Key}{(alike.Value > 1 ? $" (x{alike.Value})" : "")}");
        }

        Console.WriteLine(string.Join("\n  ", ["End of the log:", .. journey.Remarks]));
        var picture = Path.Combine(journey.Options.ShotFolder ?? JourneyOptions.DefaultFolder(journey.Script.Name), "failure.png");
        journey.SaveShot(picture);
        Console.WriteLine($"Picture: {picture}");
    }

    private static void Conclude(JourneyScript script, JourneyOptions options, JourneyProgress progress, bool passed)
    {
        if (options.MakesSheet && progress.Shots.Count > 0)
        {
            // Run has filled in the folder whenever a sheet is wanted.
            var sheet = Path.Combine(options.ShotFolder!, "sheet.png");
            ContactSheet.Write(progress.Shots, sheet);
            Console.WriteLine($"Sheet: {sheet}");
        }

        var took = DateTime.UtcNow - progress.StartedAt;
        Console.WriteLine($"{(passed ? "ok  " : "FAIL")} {script.Name} ({progress.PlayedSeconds:0} s of play in {took.TotalSeconds:0.0} s, "
            + $"{progress.CoreSeconds:0.0} s on the cores)");
    }

    private static bool RunOnVirtualScreen(JourneyScript script, JourneyOptions options)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.WriteLine($"skip {script.Name} (needs X11)");
            // A skipped journey counts as passed.
            return true;
        }

        var command = options.ForChild(script.FilePath, "xvfb-run", "--auto-servernum", "--server-args=-screen 0 1600x1400x24");
        command.Environment[VirtualScreenMark] = "1";
        command.Environment["SDL_VIDEO_DRIVER"] = "x11";
        return RunChild(command);
    }

    private static bool RunChild(ProcessStartInfo command)
    {
        try
        {
            using var child = Process.Start(command)!;
            child.WaitForExit();
            return child.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when the program cannot be started, such as xvfb-run where it is not
            // installed.
            throw new LaunchException($"This journey needs the program {command.FileName}.");
        }
    }
}
