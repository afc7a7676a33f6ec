/*
 * Derives each base address from the one origin by appending a fixed path prefix.
 */
namespace Hexmoor.Server;

/// <summary>The base addresses of a running server.</summary>
public sealed record Addresses(string Origin)
{
    /// <summary>
    /// The prefixes start with a slash, so Origin must end without one.
    /// </summary>
    internal const string ApiPrefix = "/api/";
    internal const string AssetPrefix = "/assets/";
    internal const string WebPrefix = "/web/";

    public string Api => Origin + ApiPrefix;

    public string Assets => Origin + AssetPrefix;

    public string Web(LanguageId language) => $"{Origin}{WebPrefix}{language}/";
}
