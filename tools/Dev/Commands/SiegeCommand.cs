using System.Diagnostics;
using System.Globalization;
using Hexmoor.Server;
using MIRLAK.Network.Api;

namespace Hexmoor.Dev;

/// <summary>
/// Starts a server as the game embeds it, and measures how long another player's plain request waits while a client of another process
/// abuses the server in one way after another.
/// </summary>
internal sealed class SiegeCommand : ICommand
{
    private const int DefaultSamples = 10;
    private const int SampleGapMilliseconds = 40;
    private const int WarmUps = 20;
    private const int SettleMilliseconds = 5000;
    private static readonly TimeSpan ReadyWithin = TimeSpan.FromMinutes(2);

    public string Name => "siege";

    public string Summary => "Measures another player's wait while a client abuses the server.";

    public string Usage => $"""
        [options]

          --only WORD     only the abuses whose name holds the word; may be given more than once
          --samples N     the plain requests measured during each abuse ({DefaultSamples})
        """;

    public int Run(CommandLine line)
    {
        if (line.Value("--abuser") is { } abuser)
        {
            var (api, lines) = (line.Value("--api")!, line.Value("--lines")!);
            line.RefuseRest();
            return RunAbuser(Abuses.All.Single(abuse => abuse.Name == abuser), api, File.ReadAllLines(lines));
        }

        var only = line.Values("--only");
        var samples = (int)(line.Number("--samples", 1, 1000) ?? DefaultSamples);
        line.RefuseRest();
        return Besiege([.. Abuses.All.Where(abuse => only.Count == 0 || abuse.Name == "nothing" || only.Exists(word => abuse.Name.Contains(word, StringComparison.Ordinal)))], samples);
    }

    private static int Besiege(IReadOnlyList<Abuse> abuses, int samples)
    {
        GameHost.BuildContent();
        using var data = new ScratchFolder();
        var log = new StringWriter();
        var options = new ServerOptions { DataFolder = data.Path, Account = new AccountSeed(AccountKind.Veteran), Log = TextWriter.Synchronized(log) };
        using var server = GameHost.StartServer(options);
        var problems = 0;
        server.Problem += _ => Interlocked.Increment(ref problems);
        using var bystander = new SiegeClient(server.ApiUrl).SignIn();
        var preparation = new Preparation(server, options.ContentFolder);
        for (var i = 0; i < WarmUps; i++)
        {
            bystander.Send(new InfoGetHomeData());
        }

        // The master data of each language is loaded once, on first use, and kept: it is no growth that an abuse leaves.
        foreach (var language in new[] { 1, 2 })
        {
            bystander.Send(new MetaGetInfo { post_data = { language_id = language } });
        }

        // Building the content leaves much behind in this process that is no part of the server's start.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var start = Environment.WorkingSet;
        Console.WriteLine($"The server's process starts at {start / 1048576.0:0} MB.");
        Console.WriteLine($"{"abuse",-44} {"median",7} {"worst",7} {"refused",7} {"abuser's",9} {"failed",7} {"memory",8} {"after",8} {"files",6} {"problems",8} {"new one",9}");
        foreach (var abuse in abuses)
        {
            var before = problems;
            var (waits, refused, requests, failures, memory, files, newcomer) = Measure(abuse, preparation, bystander, samples);
            var (median, worst) = waits.Count == 0 ? (double.NaN, double.NaN) : (waits.Order().ElementAt(waits.Count / 2), waits.Max());
            var after = (SettledWorkingSet() - start) / 1048576.0;
            Console.WriteLine($"{abuse.Name,-44} {median,5:0} ms {worst,5:0} ms {refused,7} {requests,9} {failures,7} {memory,5:0} MB {after,5:0} MB {files,6} {problems - before,8} {(newcomer is { } signIn ? $"{signIn:0} ms" : "no"),9}");
        }

        var leaked = new[] { bystander.TermId, bystander.SessionId, "siege4owner" }.Where(secret => log.ToString().Contains(secret, StringComparison.Ordinal)).ToArray();
        Console.WriteLine(leaked.Length == 0 ? "The server's log holds no secret." : $"The server's log holds {leaked.Length} secrets.");
        return leaked.Length == 0 ? 0 : 1;
    }

    /// <summary>The process's memory once what the last abuse left has had a moment to be given back.</summary>
    private static long SettledWorkingSet()
    {
        Thread.Sleep(SettleMilliseconds);
        return Environment.WorkingSet;
    }

    private static (List<double> Waits, int Refused, long Requests, long Failures, double PeakMegabytes, int PeakFiles, double? NewcomerSignsIn) Measure(
        Abuse abuse, Preparation preparation, SiegeClient bystander, int samples)
    {
        var lines = abuse.Prepare?.Invoke(preparation) ?? [];
        var linesFile = Path.GetTempFileName();
        File.WriteAllLines(linesFile, lines);
        using var abuser = abuse.Workers == 0 ? null : StartAbuser(abuse, preparation.Server.ApiUrl, linesFile);
        var baseline = Environment.WorkingSet;
        var (peakMemory, peakFiles) = (0L, 0);
        using var watching = new CancellationTokenSource();
        var watcher = Task.Run(() =>
        {
            while (!watching.IsCancellationRequested)
            {
                (peakMemory, peakFiles) = (Math.Max(peakMemory, Environment.WorkingSet - baseline), Math.Max(peakFiles, OpenFiles()));
                Thread.Sleep(50);
            }
        });

        Thread.Sleep(abuser is null ? 0 : abuse.Ramp);
        var (waits, refused) = (new List<double>(), 0);
        for (var i = 0; i < samples; i++)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                bystander.Send(new InfoGetHomeData());
                waits.Add(clock.Elapsed.TotalMilliseconds);
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
            {
                refused++;
            }

            Thread.Sleep(SampleGapMilliseconds);
        }

        var newcomer = SignsIn(preparation.Server.ApiUrl);
        watching.Cancel();
        watcher.Wait();
        var (requests, failures) = abuser is null ? (0L, 0L) : StopAbuser(abuser);
        File.Delete(linesFile);
        return (waits, refused, requests, failures, peakMemory / 1048576.0, peakFiles, newcomer);
    }

    /// <summary>How long a new device, on a connection of its own, takes to sign in; null if it cannot.</summary>
    private static double? SignsIn(string apiUrl)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            using var newcomer = new SiegeClient(apiUrl).SignIn();
            return clock.Elapsed.TotalMilliseconds;
        }
        catch (Exception exception) when (exception is HttpRequestException or InvalidOperationException or TaskCanceledException)
        {
            return null;
        }
    }

    private static int OpenFiles() => Directory.GetFiles("/proc/self/fd").Length;

    private static Process StartAbuser(Abuse abuse, string apiUrl, string linesFile)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(SiegeCommand).Assembly.Location);
        }

        foreach (var argument in new[] { "siege", "--abuser", abuse.Name, "--api", apiUrl, "--lines", linesFile })
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start)!;
        var ready = process.StandardOutput.ReadLineAsync();
        if (!ready.Wait(ReadyWithin) || ready.Result != "ready")
        {
            process.Kill();
            throw new InvalidOperationException($"The abuser of \"{abuse.Name}\" did not start: {(ready.IsCompleted ? ready.Result : "no answer")}");
        }

        return process;
    }

    private static (long Requests, long Failures) StopAbuser(Process abuser)
    {
        abuser.StandardInput.Close();
        var counts = abuser.StandardOutput.ReadToEndAsync();
        if (!abuser.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            abuser.Kill();
            return (-1, -1);
        }

        var words = counts.Result.Trim().Split(' ');
        return words is [var requests, var failures, ..]
            ? (long.Parse(requests, CultureInfo.InvariantCulture), long.Parse(failures, CultureInfo.InvariantCulture))
            : (-1, -1);
    }

    /// <summary>The abusing process: its workers run until its input ends, and it prints how many times they did their deed and failed.</summary>
    private static int RunAbuser(Abuse abuse, string apiUrl, IReadOnlyList<string> lines)
    {
        using var stop = new CancellationTokenSource();
        var (done, failed) = (0L, 0L);
        string? firstFailure = null;
        var deeds = new Action[abuse.Workers];
        Parallel.For(0, abuse.Workers, new ParallelOptions { MaxDegreeOfParallelism = 8 }, index => deeds[index] = abuse.Worker(new Attack(apiUrl, lines, index, stop.Token)));
        var workers = deeds.Select(deed => new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    deed();
                    Interlocked.Increment(ref done);
                }
                catch (Exception exception) when (!stop.IsCancellationRequested)
                {
                    Interlocked.Increment(ref failed);
                    Interlocked.CompareExchange(ref firstFailure, exception.Message.ReplaceLineEndings(" "), null);
                }
                catch
                {
                    // Ended by the siege's end.
                }
            }
        })
        { IsBackground = true }).ToArray();
        Array.ForEach(workers, worker => worker.Start());
        Console.WriteLine("ready");
        Console.In.ReadToEnd();
        stop.Cancel();
        Array.ForEach(workers, worker => worker.Join(TimeSpan.FromSeconds(10)));
        Console.WriteLine($"{done} {failed} {firstFailure}");
        return 0;
    }
}
