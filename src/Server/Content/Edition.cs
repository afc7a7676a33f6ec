namespace Hexmoor.Server;

/// <summary>The world of one season in every language, under one master version.</summary>
internal sealed class Edition
{
    private readonly World english;
    private readonly World japanese;

    public Edition(string contentFolder, DateTimeOffset season, Addresses addresses, Func<string, string> versionOfDigest)
    {
        Season = season;
        english = new World(contentFolder, LanguageId.English, season, addresses);
        japanese = new World(contentFolder, LanguageId.Japanese, season, addresses);
        Version = versionOfDigest(english.MasterDigest + japanese.MasterDigest);
    }

    public DateTimeOffset Season { get; }

    public string Version { get; }

    /// <summary>A language that the content is not written in gets English.</summary>
    public World In(int languageId) => languageId == (int)LanguageId.Japanese ? japanese : english;
}
