namespace EngineUtil.CueSound;

/// <summary>The sound cache on the device: one flat folder of hashed names.</summary>
public static class LocalConfig
{
    public static string SoundSavePath => Path.Combine(Application.DataPath, Crypt.MD5.Hash(SoundFiles.Folder)) + Path.DirectorySeparatorChar;

    /// <param name="path">The path that the file would have under its own name.</param>
    public static string GetLocalPath(string path) => Path.Combine(SoundSavePath, Crypt.MD5.Hash(path) + Path.GetExtension(path));

    public static bool Exists(string path) => File.Exists(GetLocalPath(path));

    /// <summary>Deletes every cached file, on a worker thread.</summary>
    public static IEnumerator DeleteCache()
    {
        var args = new ThreadArgs(SoundSavePath);
        // The deletion's own task, which is done however it ends.
        yield return Clock.RunHeld(() => DeleteFiles(args));
    }

    private static void DeleteFiles(ThreadArgs args)
    {
        try
        {
            foreach (string file in Directory.Exists(args.path) ? Directory.GetFiles(args.path, "*", SearchOption.AllDirectories) : [])
            {
                SoundFiles.TryFileWork(() => File.Delete(file));
            }
        }
        finally
        {
            args.bFinished = true;
        }
    }

    private sealed class ThreadArgs(string folder)
    {
        public readonly string path = folder;
        public volatile bool bFinished;
    }
}
