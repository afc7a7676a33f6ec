using System.Diagnostics;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// Hands an address to the desktop's browser and answers whether it took it. On Linux the address goes to xdg-open, whose exit
/// tells: SDL's own call reports success even where xdg-open is missing or finds no browser.
/// </summary>
internal static unsafe class SystemBrowser
{
    private const string LinuxOpener = "xdg-open";

    // xdg-open may wait on the browser it started; one still running by then has shown the page.
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    public static void Open(string address, Action<bool> answered)
    {
        // Addresses come from the server, and other schemes would let it open files or start programs.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Refuse(address, answered);
        }
        else if (!OperatingSystem.IsLinux())
        {
            Answer(address, SDL_OpenURL(uri.AbsoluteUri), answered);
        }
        else if (FindOnPath(LinuxOpener) is not { } opener)
        {
            Refuse(address, answered);
        }
        else
        {
            // The opener is waited on away from the game's thread, and answers there.
            _ = Task.Run(() =>
            {
                var opened = RunOpener(opener, uri.AbsoluteUri);
                FrameLoop.Post(() => Answer(address, opened, answered));
            });
        }
    }

    private static bool RunOpener(string opener, string address)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }

            process.StandardOutput.ReadToEndAsync();
            process.StandardError.ReadToEndAsync();
            return !process.WaitForExit(patience) || process.ExitCode == 0;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private static string? FindOnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);

    private static void Refuse(string address, Action<bool> answered) => Answer(address, false, answered);

    private static void Answer(string address, bool opened, Action<bool> answered)
    {
        if (!opened)
        {
            Log.Warning($"The address \"{address}\" was not opened.");
        }

        answered(opened);
    }
}
