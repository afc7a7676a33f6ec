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

    private static readonly Lazy<string[]?> Codec = new(FindCodec);

    public static bool IsAvailable => Codec.Value != null;

    public static byte[] Encode(Storyboard board)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("hexmoor-movie-");
        try
        {
            string sound = Path.Combine(folder.FullName, "sound.raw");
            string movie = Path.Combine(folder.FullName, "movie.mp4");
            File.WriteAllBytes(sound, MemoryMarshal.AsBytes(SoundTrack(board).AsSpan()));
            using Process ffmpeg = Start(
            [
                "-f", "rawvideo", "-pix_fmt", "bgra", "-s", $"{board.Size.X}x{board.Size.Y}", "-r", $"{Storyboard.FrameRate}", "-i", "pipe:0",
                "-f", "f32le", "-ar", $"{Dsp.Rate}", "-ac", "2", "-i", sound,
                .. Codec.Value!, "-threads", "2", "-g", $"{2 * Storyboard.FrameRate}", "-pix_fmt", "yuv420p",
                "-c:a", "aac", "-b:a", "80k", "-movflags", "+faststart", movie,
            ]);
            Task<string> complaints = ffmpeg.StandardError.ReadToEndAsync();
            WriteFrames(board, ffmpeg.StandardInput.BaseStream);
            ffmpeg.WaitForExit();
            return ffmpeg.ExitCode == 0 ? File.ReadAllBytes(movie) : throw new IOException($"ffmpeg failed: {complaints.Result}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void WriteFrames(Storyboard board, Stream output)
    {
        using var projector = new Projector(board);
        using (output)
        {
            for (int frame = 0; frame < board.Seconds * Storyboard.FrameRate; frame++)
            {
                output.Write(projector.Paint((float)frame / Storyboard.FrameRate));
            }
        }
    }

    private static float[] SoundTrack(Storyboard board)
    {
        var track = new float[2 * Dsp.Frames(board.Seconds)];
        if (board.Music is { } score)
        {
            float[] music = Band.Play(score.Tune, loops: !score.IsSong);
            int start = 2 * Dsp.Frames(board.MusicStart);
            for (int i = 0; i < track.Length; i++)
            {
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
            return null;
        }
    }

    private static Process Start(string[] arguments) => Process.Start(new ProcessStartInfo("ffmpeg", ["-v", "error", .. arguments])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        CreateNoWindow = true,
    })!;
}
