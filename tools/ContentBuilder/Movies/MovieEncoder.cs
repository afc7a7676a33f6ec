/*
 * Encodes a storyboard by running ffmpeg over three kinds of input: frames piped in as they are
 * painted, and sound and subtitles as files in a temporary folder. Codec is worked out on first
 * use by asking ffmpeg for its encoders, and is null if the program cannot be started. Encode
 * relies on it, so callers check IsAvailable first.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Hexmoor.ContentBuilder.Sound;

namespace Hexmoor.ContentBuilder.Movies;

/// <summary>Has the ffmpeg program make an MP4 file of a storyboard.</summary>
internal static class MovieEncoder
{
    private const double MusicFadeInSeconds = 0.3;
    private const double MusicFadeOutSeconds = 1.5;

    /// <summary>
    /// Lazy runs the search once, even when several threads ask together.
    /// </summary>
    private static readonly Lazy<string[]?> Codec = new(FindCodec);

    public static bool IsAvailable => Codec.Value != null;

    public static byte[] Encode(Storyboard board)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("hexmoor-movie-");
        try
        {
            string sound = Path.Combine(folder.FullName, "sound.raw");
            string movie = Path.Combine(folder.FullName, "movie.mp4");
            // Raw floats carry no header, so the rate, format and two channels in the arguments
            // must match what SoundTrack returns.
            File.WriteAllBytes(sound, MemoryMarshal.AsBytes(SoundTrack(board).AsSpan()));
            // Track i becomes input i + 2, after the frames (0) and the sound (1). The maps and
            // the language metadata count on this order.
            string[] tracks = [.. board.Subtitles.Select(language => WriteTrack(board, language, folder.FullName))];
            using Process ffmpeg = Start(
            [
                "-f", "rawvideo", "-pix_fmt", "bgra", "-s", $"{board.Size.X}x{board.Size.Y}", "-r", $"{Storyboard.FrameRate}", "-i", "pipe:0",
                "-f", "f32le", "-ar", $"{Dsp.Rate}", "-ac", "2", "-i", sound,
                .. tracks.SelectMany(track => new[] { "-i", track }),
                "-map", "0:v", "-map", "1:a", .. tracks.SelectMany((_, i) => new[] { "-map", $"{i + 2}" }),
                .. Codec.Value!, "-threads", "2", "-g", $"{2 * Storyboard.FrameRate}", "-pix_fmt", "yuv420p",
                "-c:a", "aac", "-b:a", "80k", .. tracks.Length > 0 ? ["-c:s", "mov_text"] : Array.Empty<string>(),
                .. board.Subtitles.SelectMany((language, i) => new[] { $"-metadata:s:s:{i}", $"language={ThreeLetterCode(language)}" }),
                "-movflags", "+faststart", movie,
            ]);
            // Must start before the frames are written. If nobody read the errors, ffmpeg could
            // block on a full pipe while this side blocks on its input.
            Task<string> complaints = ffmpeg.StandardError.ReadToEndAsync();
            // Also closes the input, which tells ffmpeg that the movie is over; otherwise the wait
            // below would not end.
            WriteFrames(board, ffmpeg.StandardInput.BaseStream);
            ffmpeg.WaitForExit();
            return ffmpeg.ExitCode == 0 ? File.ReadAllBytes(movie) : throw new IOException($"ffmpeg failed: {complaints.Result}");
        }
        finally
        {
            // Runs after the movie has been read into memory, and on failure too.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The movie's words in one language, as WebVTT: each shot's line from a little after its start to a little before its end.</summary>
    private static string WriteTrack(Storyboard board, string language, string folder)
    {
        var text = new System.Text.StringBuilder("WEBVTT\n");
        float start = 0;
        foreach (Shot shot in board.Shots)
        {
            if (shot.Lines.TryGetValue(language, out string? line))
            {
                // A shot of 3 seconds from 0 shows its line from 0.3 to 2.8. One of 0.4 seconds
                // uses quarters, 0.1 to 0.3, so the end stays after the start.
                float from = start + Math.Min(0.3f, shot.Seconds / 4), to = start + shot.Seconds - Math.Min(0.2f, shot.Seconds / 4);
                // A backslash and n typed in the line become a line break.
                text.Append(FormattableString.Invariant($"\n{Time(from)} --> {Time(to)}\n{line.Replace("\\n", "\n")}\n"));
            }

            start += shot.Seconds;
        }

        string path = Path.Combine(folder, $"{language}.vtt");
        File.WriteAllText(path, text.ToString());
        return path;
    }

    private static string Time(float seconds) => TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss\.fff", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>MP4 files name a language by three letters.</summary>
    private static string ThreeLetterCode(string language) =>
        new System.Globalization.CultureInfo(language).ThreeLetterISOLanguageName;

    private static void WriteFrames(Storyboard board, Stream output)
    {
        using var projector = new Projector(board);
        using (output)
        {
            // A part of a frame at the end counts as a whole one: 2.5 seconds give 60 frames, 2.51
            // give 61.
            for (int frame = 0; frame < board.Seconds * Storyboard.FrameRate; frame++)
            {
                output.Write(projector.Paint((float)frame / Storyboard.FrameRate));
            }
        }
    }

    private static float[] SoundTrack(Storyboard board)
    {
        // Left and right samples alternate, hence twice the frames. Without music it stays all
        // zeros, which is silence.
        var track = new float[2 * Dsp.Frames(board.Seconds)];
        if (board.Music is { } score)
        {
            float[] music = Band.Play(score.Tune, loops: !score.IsSong);
            int start = 2 * Dsp.Frames(board.MusicStart);
            for (int i = 0; i < track.Length; i++)
            {
                // The remainder starts the music again when the movie outlasts it. As start is
                // even, left samples stay on the left. The fade's argument reaches 1 after 0.3
                // seconds.
                track[i] = music[(start + i) % music.Length] * Dsp.Smooth(i / (2f * Dsp.Frames(MusicFadeInSeconds)));
            }

            Dsp.FadeOut(track, 2 * Dsp.Frames(MusicFadeOutSeconds));
        }

        return track;
    }

    /// <summary>Some builds of ffmpeg lack H.264; all have the older codec.</summary>
    private static string[]? FindCodec()
    {
        try
        {
            using Process ffmpeg = Start(["-encoders"]);
            return ffmpeg.StandardOutput.ReadToEnd().Contains("libx264")
                ? ["-c:v", "libx264", "-preset", "veryfast", "-crf", "23"]
                : ["-c:v", "mpeg4", "-q:v", "4"];
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when ffmpeg is not installed.
            return null;
        }
    }

    /// <summary>
    /// Only errors are logged, so the text in a failure message is not buried in progress output.
    /// </summary>
    private static Process Start(string[] arguments) => Process.Start(new ProcessStartInfo("ffmpeg", ["-v", "error", .. arguments])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        CreateNoWindow = true,
    })!;
}
