using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Hexmoor.Engine.Desktop;

/// <summary>Opens MP4 files with the ffmpeg program.</summary>
public sealed partial class FfmpegDecoder(string program = "ffmpeg") : IMovieDecoder
{
    private const double FallbackFrameRate = 30;

    public IMovie Open(string path, bool withSound)
    {
        string key;
        try
        {
            key = MovieFacts.KeyOf(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new MovieException(VideoError.DecodeFailed);
        }

        MovieFacts? facts = MovieFacts.Find(key, withSound);
        if (facts == null || !IsDescription(facts.Description))
        {
            facts = Learn(path, withSound);
            facts.Keep(key);
        }
        else if (!IsInstalled(program))
        {
            // The pictures still need the program, which the facts kept from another day do not prove to be there.
            throw new MovieException(VideoError.NoDecoder);
        }

        return Open(path, facts, withSound);
    }

    private FfmpegMovie Open(string path, MovieFacts facts, bool withSound)
    {
        Match video = VideoLine().Match(facts.Description);
        Match duration = DurationLine().Match(facts.Description);
        string[] languages = [.. SubtitleLine().Matches(facts.Description).Select(track => track.Groups["language"].Value)];
        short[] sound = withSound ? MemoryMarshal.Cast<byte, short>(facts.Sound).ToArray() : [];
        var movie = new FfmpegMovie(this, path)
        {
            Width = (int)Number(video.Groups["width"]),
            Height = (int)Number(video.Groups["height"]),
            FrameRate = video.Groups["rate"].Success ? Math.Max(1, Number(video.Groups["rate"])) : FallbackFrameRate,
            Duration = TimeSpan.Parse(duration.Groups["time"].Value, CultureInfo.InvariantCulture).TotalSeconds,
            Sound = sound.Length > 0 ? new PcmWaveform(Mixer.SampleRate, Mixer.Channels, sound) : null,
            TextTracks = [.. languages.Zip(facts.Tracks, (language, text) => new TextTrack(TwoLetterCode(language), Subtitles.Parse(text)))],
        };

        // The first pictures are decoded while the movie waits to be played.
        movie.Prepare(0);
        return movie;
    }

    /// <summary>Has ffmpeg describe the file and write out its sound, then its text tracks, all of them in one more run.</summary>
    private MovieFacts Learn(string path, bool withSound)
    {
        // Given no output, ffmpeg only describes the file.
        string[] soundOutput = ["-vn", "-ac", $"{Mixer.Channels}", "-ar", $"{Mixer.SampleRate}", "-f", "s16le", "pipe:1"];
        using Process process = Start([], path, withSound ? soundOutput : []);
        Task<string> describing = process.StandardError.ReadToEndAsync();
        using var samples = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(samples);
        string description = describing.Result;
        if (!IsDescription(description))
        {
            throw new MovieException(VideoError.DecodeFailed);
        }

        return new MovieFacts(description, withSound ? samples.ToArray() : null, ReadTracks(path, SubtitleLine().Count(description)));
    }
    private static bool IsDescription(string description) => VideoLine().IsMatch(description) && DurationLine().IsMatch(description);

    /// <summary>Whether the program can be started: a path to a file, or a name found on the search path.</summary>
    private static bool IsInstalled(string program)
    {
        string[] names = OperatingSystem.IsWindows() && !Path.HasExtension(program) ? [program, program + ".exe"] : [program];
        if (Path.IsPathRooted(program) || program.Contains(Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return names.Any(File.Exists);
        }

        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return folders.Any(folder => names.Any(name => File.Exists(Path.Combine(folder, name))));
    }

    /// <summary>The format and the protocol are fixed, so that a downloaded file cannot send ffmpeg to other files or addresses.</summary>
    internal Process Start(string[] inputOptions, string path, string[] outputOptions)
    {
        string[] input = ["-protocol_whitelist", "file", "-f", "mp4", "-i", "file:" + Path.GetFullPath(path)];
        var start = new ProcessStartInfo(program, ["-hide_banner", "-nostdin", "-nostats", .. inputOptions, .. input, .. outputOptions])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new MovieException(VideoError.NoDecoder);
        }
    }

    /// <summary>The file's text tracks as timed text, in their order, from one run that writes each to a file of its own.</summary>
    private string[] ReadTracks(string path, int count)
    {
        if (count == 0)
        {
            return [];
        }

        string folder = Path.Combine(MovieFacts.Folder, $"{MovieFacts.TracksPrefix}{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            string[] files = [.. Enumerable.Range(0, count).Select(index => Path.Combine(folder, $"{index}.vtt"))];
            using Process process = Start([], path, [.. files.SelectMany((file, index) => new[] { "-map", $"0:s:{index}", "-f", "webvtt", "file:" + file })]);
            Task<string> complaints = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            _ = complaints.Result;
            return [.. files.Select(file => File.Exists(file) ? File.ReadAllText(file) : "")];
        }
        finally
        {
            MovieFacts.DeleteQuietly(folder);
        }
    }

    /// <summary>MP4 files name languages by three letters; players name them by two where there are two.</summary>
    private static string TwoLetterCode(string code)
    {
        CultureInfo? culture = Array.Find(CultureInfo.GetCultures(CultureTypes.NeutralCultures), each => each.ThreeLetterISOLanguageName == code);
        return culture is { TwoLetterISOLanguageName.Length: 2 } ? culture.TwoLetterISOLanguageName : code;
    }

    private static double Number(Group group) => double.Parse(group.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Video: .*?, (?<width>[1-9]\d{1,3})x(?<height>[1-9]\d{1,3})\b(.*?, (?<rate>\d+(\.\d+)?) fps)?")]
    private static partial Regex VideoLine();

    [GeneratedRegex(@"Stream #\d+:\d+(\[\w+\])?(\((?<language>\w+)\))?: Subtitle:")]
    private static partial Regex SubtitleLine();

    [GeneratedRegex(@"Duration: (?<time>\d+:\d+:\d+\.\d+)")]
    private static partial Regex DurationLine();
}
