namespace Hexmoor.Dev;

/// <summary>Lets the monkey loose on a returning player's home.</summary>
internal sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Summary => "Taps, drags and presses back at random, until something breaks.";

    public string Usage => "[--seed N] [--taps N] [options of a journey]";

    public int Run(CommandLine line)
    {
        var seed = (int)(line.Number("--seed", 0, int.MaxValue) ?? 1);
        var taps = (int)(line.Number("--taps", 1, int.MaxValue) ?? 2000);
        var options = JourneyOptions.Parse(line);
        var script = Path.Combine(Application.InstallPath, "artifacts", "monkey", $"seed-{seed}{JourneyScript.Extension}");
        Directory.CreateDirectory(Path.GetDirectoryName(script)!);
        File.WriteAllLines(script, ["start player=returning", "include _home", $"monkey seed={seed} taps={taps}"]);
        GameHost.BuildContent();
        return JourneyRunner.Run(script, options) ? 0 : 1;
    }
}
