/*
 * Picks the command named by the first argument, hands it the remaining ones and returns its
 * result as the exit code.
 */
using Hexmoor.Dev;

var commands = Discovery.Instances<ICommand>().OrderBy(command => command.Name).ToList();
if (commands.Find(command => command.Name == args.FirstOrDefault()) is not { } chosen)
{
    Console.WriteLine("Usage: ./dev COMMAND [--help]\n");
    commands.ForEach(command => Console.WriteLine($"  {command.Name,-9} {command.Summary}"));
    // The list is printed in either case, but only a bare call or a request for help counts as
    // success.
    return args is [] or ["--help" or "-h"] ? 0 : Startup.Refuse($"There is no command \"{args[0]}\".");
}

var line = new CommandLine(args.Skip(1));
if (line.WantsHelp)
{
    Console.WriteLine($"{chosen.Summary}\n\nUsage: ./dev {chosen.Name} {chosen.Usage}");
    return 0;
}

return Startup.Run(() => chosen.Run(line));
