namespace Hexmoor.ContentBuilder;

/// <summary>Where a build reads and writes.</summary>
public sealed record BuildOptions(string SourceFolder, string OutputFolder)
{
    /// <summary>Shared by every checkout of the user; HEXMOOR_CONTENT_CACHE names another folder.</summary>
    public string CacheFolder { get; init; } = Environment.GetEnvironmentVariable("HEXMOOR_CONTENT_CACHE") ?? DefaultCacheFolder();

    /// <summary>Takes the progress bar and the errors.</summary>
    public TextWriter Log { get; init; } = Console.Error;

    /// <summary>Builds content/ into artifacts/content/ under the given checkout.</summary>
    public static BuildOptions ForCheckout(string root) => new(Path.Combine(root, "content"), Path.Combine(root, "artifacts", "content"));

    /// <summary>The same for the checkout that this program was built in.</summary>
    public static BuildOptions ForThisCheckout() => ForCheckout(Application.InstallPath);

    private static string DefaultCacheFolder()
    {
        var home = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        }

        return Path.Combine(home, "hexmoor", "content");
    }
}
