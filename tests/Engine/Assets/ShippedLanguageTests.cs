/*
 * Checks which file Application.InUserLanguage picks from a small tree of shipped files that the
 * constructor writes to a temporary folder. The resource folder and the culture are static state,
 * so they are saved before each case and put back in Dispose.
 */
using System.Globalization;

namespace Hexmoor.Engine.Tests.Assets;

public sealed class ShippedLanguageTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the folder in use before
    /// UseFolder changes it.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;
    private readonly CultureInfo culture = Application.Culture;
    private readonly string folder = Directory.CreateTempSubdirectory("hexmoor-").FullName;

    public ShippedLanguageTests()
    {
        Resources.UseFolder(folder);
        Write("Prologue.mp4");
        Write("Languages/ja/Prologue.mp4");
        Write("Languages/en/Prologue.mp4");
        Write("Sound/title.acb");
    }

    public void Dispose()
    {
        Resources.UseFolder(builtIn);
        Application.Culture = culture;
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Korean has no folder here and gets the shared file; a path already under Languages stays as
    /// it is, even for another language.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "Prologue.mp4", "Languages/ja/Prologue.mp4")]
    [InlineData("en-GB", "Prologue.mp4", "Languages/en/Prologue.mp4")]
    [InlineData("ko-KR", "Prologue.mp4", "Prologue.mp4")]
    [InlineData("", "Prologue.mp4", "Languages/en/Prologue.mp4")]
    [InlineData("ja-JP", "Sound/title.acb", "Sound/title.acb")]
    [InlineData("ja-JP", "Languages/en/Prologue.mp4", "Languages/en/Prologue.mp4")]
    public void AShippedFileIsTheLanguagesOwnWhereThereIsOneAndTheSharedOneOtherwise(string culture, string file, string expected)
    {
        // The parameter hides the field, which still holds the culture to put back.
        Application.Culture = CultureInfo.GetCultureInfo(culture);

        Assert.Equal(Path.Combine(folder, expected), Application.InUserLanguage(Path.Combine(Application.StreamingAssetsPath, file)));
    }

    [Fact]
    public void AFileElsewhereComesBackAsItIs()
    {
        Application.Culture = CultureInfo.GetCultureInfo("ja-JP");
        var downloaded = Path.Combine(Path.GetTempPath(), "stream-1.mp4");

        Assert.Equal(downloaded, Application.InUserLanguage(downloaded));
    }

    private void Write(string file)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);
    }
}
