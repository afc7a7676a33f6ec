using Hexmoor.Engine.Desktop;
using SkiaSharp;

namespace Hexmoor.Engine.Tests.Sound;

public sealed partial class VideoPlayerTests
{
    [Fact]
    public void AFileOpenedAgainStartsOnlyItsPicturesAndAChangedOrCutOneIsReadAfresh()
    {
        // The counting stand-in for ffmpeg is a shell script.
        if (OperatingSystem.IsWindows() || !TryFilmRedThenBlue())
        {
            return;
        }

        string runs = Path.Combine(Folder, "runs.txt"), counting = Path.Combine(Folder, "counting-ffmpeg");
        File.WriteAllText(counting, $"#!/bin/sh\necho \"$*\" >> '{runs}'\nexec ffmpeg \"$@\"\n");
        File.SetUnixFileMode(counting, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var decoder = new FfmpegDecoder(counting);
        string tracked = Path.Combine(Folder, "tracked.mp4");
        MuxTextTracks(tracked);

        // Each opening is of a fresh copy, as a streamed movie is downloaded under a name of its own.
        (string Seen, int Learning) Open(string source, bool withSound)
        {
            string copy = Path.Combine(Folder, $"copy-{Guid.NewGuid():N}.mp4");
            File.Copy(source, copy);
            File.Delete(runs);
            using IMovie movie = decoder.Open(copy, withSound);
            using SKImage red = movie.ReadPicture(0.5, wait: true)!;
            string seen = string.Join(' ', [
                $"{movie.Width}x{movie.Height}", $"{movie.Duration:0.0}s", ColourOf(red), $"sound:{movie.Sound?.Seconds:0.0}",
                .. movie.TextTracks.Select(track => $"{track.Language}:{track.Lines.At(1)}"),
            ]);
            return (seen, File.ReadLines(runs).Count(line => !line.Contains("rawvideo", StringComparison.Ordinal)));
        }

        const string Whole = "64x48 4.0s red sound:4.0 en:Curtain up ja:開幕";
        Assert.Equal((Whole, 2), Open(tracked, withSound: true));
        Assert.Equal((Whole, 0), Open(tracked, withSound: true));
        Assert.Equal(("64x48 4.0s red sound: en:Curtain up ja:開幕", 0), Open(tracked, withSound: false));

        // The facts do not stand in for the program, which the pictures still need.
        var gone = new FfmpegDecoder(Path.Combine(Folder, "no-ffmpeg"));
        Assert.Equal(VideoError.NoDecoder, Assert.Throws<MovieException>(() => gone.Open(tracked, withSound: true)).Error);

        // Facts cut short are no facts: the file is described again, and kept whole for the next time. What a killed run left
        // half written goes once it is old.
        string cache = Path.Combine(Folder, "cache", "movies"), facts = Assert.Single(Directory.GetFiles(cache));
        File.WriteAllBytes(facts, File.ReadAllBytes(facts)[..(int)(new FileInfo(facts).Length / 2)]);
        string halfWritten = facts + ".0123", tracks = Directory.CreateDirectory(Path.Combine(cache, "tracks-0123")).FullName;
        File.Copy(facts, halfWritten);
        File.SetLastWriteTimeUtc(halfWritten, DateTime.UtcNow.AddDays(-1));
        Directory.SetLastWriteTimeUtc(tracks, DateTime.UtcNow.AddDays(-1));
        Assert.Equal((Whole, 2), Open(tracked, withSound: true));
        Assert.Equal((Whole, 0), Open(tracked, withSound: true));
        Assert.Equal([facts], Directory.GetFileSystemEntries(cache));

        // Another file is another movie; one without tracks is described in a single run.
        Assert.Equal(("64x48 4.0s red sound:4.0", 1), Open(MoviePath, withSound: true));
        Assert.Equal(("64x48 4.0s red sound:4.0", 0), Open(MoviePath, withSound: true));
    }
}
