/*
 * Carries the settings from which GameHost sets up the data folder, server, window and first
 * scene. Parse fills them from a command line, while other code can set the properties itself and
 * gets no window or sound unless it asks. The values are fixed once the record is built, and the
 * small parsers throw a LaunchException for a word they do not accept.
 */
using Hexmoor.Server;

namespace Hexmoor.Launcher;

/// <summary>How to start the game.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: ./play [options]

          --data DIR       where saves, downloads and the local server's state are kept
          --player KIND    the account that a first sign-in creates: new (the default), returning or veteran
          --prologue TYPE  the opening that a new account plays: 101, the long one, or 201, the short one
                           (the server's PrologueTypeId when not given)
          --server URL     play against this server instead of the embedded one
          --size WxH       the window's size (1334x750)
          --lang en|ja     the device's language, instead of the system's
          --link URL       open the game by a link, such as hexmoor://open?popupid=3
          --scene NAME     start in a developer's scene
        """;

    public string DataPath { get; init; } = DataFolder.DefaultPath;

    /// <summary>The account that a first sign-in creates.</summary>
    public AccountSeed Account { get; init; } = new(AccountKind.New);

    /// <summary>Makes the embedded server's draws repeatable.</summary>
    public int? ServerSeed { get; init; }

    /// <summary>
    /// When set, GameHost embeds no server, whatever WithServer says.
    /// </summary>
    public Uri? ServerUrl { get; init; }

    /// <summary>Whether to embed a server when no address is given.</summary>
    public bool WithServer { get; init; } = true;

    /// <summary>Without one, frames are drawn in memory and only on request.</summary>
    public bool WithWindow { get; init; }

    /// <summary>
    /// Counts only together with WithWindow, since GameHost opens the audio device while joining
    /// the desktop.
    /// </summary>
    public bool WithSound { get; init; }

    /// <summary>False when the caller has just built the content.</summary>
    public bool BuildsContent { get; init; } = true;

    /// <summary>
    /// Null makes GameHost use the screen's reference size.
    /// </summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>
    /// Null leaves the culture as it is; "ja" becomes ja-JP and "en" becomes en-US.
    /// </summary>
    public string? Language { get; init; }

    /// <summary>Null starts at the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Handed to the phone services in GameHost.Boot, just before the game starts.
    /// </summary>
    public string? Link { get; init; }

    /// <summary>
    /// Does not handle "--help": it would be refused as unknown, so the caller has to check
    /// WantsHelp first.
    /// </summary>
    public static LaunchOptions Parse(CommandLine line)
    {
        var options = new LaunchOptions
        {
            DataPath = line.Value("--data") ?? DataFolder.DefaultPath,
            Account = ParsePlayer(line.Value("--player")) with { PrologueType = ParsePrologue(line.Value("--prologue")) },
            ServerUrl = line.Value("--server") is { } url ? ParseUrl(url) : null,
            Size = line.Size("--size"),
            Language = ParseLanguage(line.Value("--lang")),
            Scene = line.Value("--scene"),
            Link = line.Value("--link"),
            WithWindow = true,
            WithSound = true,
        };
        // Must follow the last option read. It catches misspelt options, stray words and a
        // repeated option, because Value takes only the first "--size" and leaves the second here.
        line.RefuseRest();
        return options;
    }

    public static AccountSeed ParsePlayer(string? text) => new(CommandLine.ParseChoice<AccountKind>(text ?? "new", "kind of player"));

    /// <summary>
    /// Matches the exact text before parsing, so int.Parse cannot fail and "0101" is refused.
    /// </summary>
    public static int? ParsePrologue(string? text) => text switch
    {
        null => null,
        "101" or "201" => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new LaunchException($"\"{text}\" is not an opening of the game; choose 101 or 201."),
    };

    /// <summary>
    /// Null passes through, as it means that the option was not given.
    /// </summary>
    public static string? ParseLanguage(string? text) =>
        text is null or "en" or "ja" ? text : throw new LaunchException($"\"{text}\" is not a language of the game; choose en or ja.");

    /// <summary>
    /// The scheme is checked as well because "localhost:8080" counts as an absolute address whose
    /// scheme is "localhost".
    /// </summary>
    private static Uri ParseUrl(string text) => Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
        ? url
        : throw new LaunchException($"--server needs an http or https address, not \"{text}\".");
}
