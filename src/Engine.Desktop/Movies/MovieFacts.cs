using System.Security.Cryptography;
using System.Text;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// What ffmpeg said of a movie file when it was opened: its description, its sound and its text tracks, as ffmpeg wrote them. Kept
/// in the cache under the file's hash and size, so that a later opening of the same file starts no program to learn them again, and
/// a changed file is read afresh.
/// </summary>
internal sealed record MovieFacts(string Description, byte[]? Sound, IReadOnlyList<string> Tracks)
{
    /// <summary>Past this, the oldest facts go: a minute of sound alone is some 11 MB.</summary>
    private const long MostBytes = 256L * 1024 * 1024;

    /// <summary>The prefix of the folder where a run writes a file's text tracks, before they are read.</summary>
    public const string TracksPrefix = "tracks-";

    private const string Extension = ".facts";

    /// <summary>What is still being written is younger than this.</summary>
    private static readonly TimeSpan StaleAfter = TimeSpan.FromHours(1);

    private static readonly byte[] Mark = "HXMF1"u8.ToArray();

    public static string Folder => Path.Combine(Application.CachePath, "movies");

    /// <summary>The name of a file's facts: its hash and its size, so that any change to it misses.</summary>
    public static string KeyOf(string path)
    {
        using FileStream file = File.OpenRead(path);
        return $"{Convert.ToHexStringLower(SHA256.HashData(file))}-{file.Length}";
    }

    /// <summary>The facts kept under this key, if whole and with sound where sound is wanted; none otherwise.</summary>
    public static MovieFacts? Find(string key, bool withSound)
    {
        string path = PathOf(key);
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (!reader.ReadBytes(Mark.Length).AsSpan().SequenceEqual(Mark))
            {
                return null;
            }

            string description = reader.ReadString();
            string[] tracks = new string[reader.ReadInt32()];
            for (var i = 0; i < tracks.Length; i++)
            {
                tracks[i] = reader.ReadString();
            }

            int soundLength = reader.ReadInt32();
            byte[]? sound = soundLength < 0 ? null : reader.ReadBytes(soundLength);
            bool whole = (sound == null || sound.Length == soundLength) && reader.BaseStream.Position == reader.BaseStream.Length;
            if (!whole || (withSound && sound == null))
            {
                return null;
            }

            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return new MovieFacts(description, sound, tracks);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Keeps the facts under this key, whole or not at all. A disk that refuses only costs the next opening its programs.</summary>
    public void Keep(string key)
    {
        string path = PathOf(key), written = $"{path}.{Guid.NewGuid():N}";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var writer = new BinaryWriter(File.Create(written), Encoding.UTF8))
            {
                writer.Write(Mark);
                writer.Write(Description);
                writer.Write(Tracks.Count);
                foreach (string track in Tracks)
                {
                    writer.Write(track);
                }

                writer.Write(Sound?.Length ?? -1);
                writer.Write(Sound ?? []);
            }

            File.Move(written, path, overwrite: true);
            Trim(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(written);
        }
    }

    private static string PathOf(string key) => Path.Combine(Folder, key + Extension);

    /// <summary>
    /// Lets go of the facts least lately used until the rest fit, never those just kept, and of what a run that was killed while it
    /// wrote left behind.
    /// </summary>
    private static void Trim(string kept)
    {
        var folder = new DirectoryInfo(Folder);
        DateTime stale = DateTime.UtcNow - StaleAfter;
        foreach (FileInfo left in folder.GetFiles($"*{Extension}.*").Where(file => file.LastWriteTimeUtc < stale))
        {
            DeleteQuietly(left.FullName);
        }

        foreach (DirectoryInfo left in folder.GetDirectories(TracksPrefix + "*").Where(tracks => tracks.LastWriteTimeUtc < stale))
        {
            DeleteQuietly(left.FullName);
        }

        long total = 0;
        foreach (FileInfo file in folder.GetFiles("*" + Extension).OrderByDescending(file => file.LastWriteTimeUtc))
        {
            total += file.Length;
            if (total > MostBytes && file.FullName != Path.GetFullPath(kept))
            {
                DeleteQuietly(file.FullName);
            }
        }
    }

    public static void DeleteQuietly(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
            else
            {
                File.Delete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left for the next trim.
        }
    }
}
