/*
 * Answers a request for help, or else boots and plays one game inside Startup.Run, whose result
 * becomes the exit code.
 */
using Hexmoor.Launcher;

return Startup.Run(() =>
{
    var line = new CommandLine(args);
    if (line.WantsHelp)
    {
        Console.WriteLine(LaunchOptions.Usage);
        return 0;
    }

    using var game = new GameHost(LaunchOptions.Parse(line));
    game.Boot();
    game.Play();
    return 0;
});
