using System.Text;
using Hexmoor.Engine;

namespace Hexmoor.Server;

/// <summary>How a server is started. The defaults give a throwaway one on a free port.</summary>
public sealed record ServerOptions
{
    /// <summary>What the content builder wrote.</summary>
    public string ContentFolder { get; init; } = Path.Combine(Application.InstallPath, "artifacts", "content");

    /// <summary>Where the database lies; null keeps it in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The account that a device's first sign-in creates.</summary>
    public AccountSeed Account { get; init; } = new(AccountKind.New);

    /// <summary>
    /// The key under which the social sign-in signs the account ids that it hands the game. Without it no social account can be
    /// linked or found, since nothing would prove that the player signed in as the account that the game names.
    /// </summary>
    public string? SignInKey { get; init; }

    /// <summary>Makes draws and drops repeatable. Secrets never come from it.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Draws and drops from this source rather than from the seed's; a test's can make every chance come true. Secrets never come from it.</summary>
    public Random? Chances { get; init; }

    /// <summary>How much is kept of the answers for resends.</summary>
    public KeptAnswerBounds KeptAnswers { get; init; } = KeptAnswerBounds.Default;

    /// <summary>Takes a line for every refusal and problem: a thousand at once at most, and then ten a second (see <see cref="LimitedLog"/>).</summary>
    public TextWriter Log { get; init; } = TextWriter.Null;

    /// <summary>The options as a line of text, which says whether a sign-in key is set and never what it is.</summary>
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"ContentFolder = {ContentFolder}, DataFolder = {DataFolder}, Port = {Port}, Time = {Time}, Account = {Account}, ");
        builder.Append($"SignInKey = {(string.IsNullOrEmpty(SignInKey) ? "none" : "set")}, RandomSeed = {RandomSeed}, Chances = {(Chances is null ? "by the seed" : "given")}, KeptAnswers = {KeptAnswers}, Log = {Log}");
        return true;
    }
}
