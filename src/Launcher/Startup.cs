using System.Globalization;
using Hexmoor.Engine.Desktop;

namespace Hexmoor.Launcher;

/// <summary>What every program of the project does first and last.</summary>
public static class Startup
{
    private const int RefusedExitCode = 2;

    /// <summary>Runs a program, turning a foreseen failure into its one sentence. Returns the exit code.</summary>
    public static int Run(Func<int> program)
    {
        // Scripts, tables and the protocol write numbers and dates one way, whatever the user's region.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return program();
        }
        catch (Exception exception) when (exception is LaunchException or DesktopException)
        {
            return Refuse(exception.Message);
        }
    }

    public static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return RefusedExitCode;
    }
}
