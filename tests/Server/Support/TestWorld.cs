using Hexmoor.ContentBuilder;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests;

/// <summary>Built content for a test server, each kind built once a run.</summary>
public static class TestWorld
{
    private static readonly string Root = Application.InstallPath;
    private static readonly Lazy<string> SmallWorld =
        new(() => Build(new BuildOptions($"{Root}/tests/Server/World", $"{Root}/artifacts/test-world")));
    private static readonly Lazy<string> RealWorld = new(() => Build(BuildOptions.ForThisCheckout()));

    /// <summary>A few rows that tests can count on, whatever becomes of the game's content.</summary>
    public static string Small => SmallWorld.Value;

    /// <summary>The game's own content.</summary>
    public static string Real => RealWorld.Value;

    private static string Build(BuildOptions options)
    {
        var errors = ContentBuild.Run(options with { Log = TextWriter.Null }).Errors;
        Assert.True(errors.Count == 0, string.Join('\n', errors));
        return options.OutputFolder;
    }
}
