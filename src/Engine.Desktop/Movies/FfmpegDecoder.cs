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
        // Given no output, ffmpeg only describes the file.
        string[] soundOutput = ["-vn", "-ac", $"{Mixer.Channels}", "-ar", $"{Mixer.SampleRate}", "-f", "s16le", "pipe:1"];
        using Process process = Start([], path, withSound ? soundOutput : []);
        Task<string> description = process.StandardError.ReadToEndAsync();
        using var samples = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(samples);

        Match video = VideoLine().Match(description.Result);
        Match duration = DurationLine().Match(description.Result);
        if (!video.Success || !duration.Success)
        {
            throw new MovieException(VideoError.DecodeFailed);
        }

        short[] sound = MemoryMarshal.Cast<byte, short>(samples.GetBuffer().AsSpan(0, (int)samples.Length)).ToArray();
        var movie = new FfmpegMovie(this, path)
        {
            Width = (int)Number(video.Groups["width"]),
            Height = (int)Number(video.Groups["height"]),
            FrameRate = video.Groups["rate"].Success ? Math.Max(1, Number(video.Groups["rate"])) : FallbackFrameRate,
            Duration = TimeSpan.Parse(duration.Groups["time"].Value, CultureInfo.InvariantCulture).TotalSeconds,
            Sound = sound.Length > 0 ? new PcmWaveform(Mixer.SampleRate, Mixer.Channels, sound) : null,
            TextTracks = [.. SubtitleLine().Matches(description.Result).Select((track, index) => ReadTrack(path, index, track.Groups["language"].Value))],
        };

        // The first pictures are decoded while the movie waits to be played.
        movie.Prepare(0);
        return movie;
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

    /// <summary>The file's text track of that number, as timed text.</summary>
    private TextTrack ReadTrack(string path, int index, string language)
    {
        using Process process = Start([], path, ["-map", $"0:s:{index}", "-f", "webvtt", "pipe:1"]);
        Task<string> complaints = process.StandardError.ReadToEndAsync();
        string text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = complaints.Result;
        return new TextTrack(TwoLetterCode(language), Subtitles.Parse(text));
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
