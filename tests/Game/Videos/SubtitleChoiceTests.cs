/*
 * Gives VedudEvorPlayer.ChooseSubtitle a set of tracks and a player's settings, and checks the
 * track it returns, the choice it leaves in the settings and its keep-opened flag.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneVedudEvor;

namespace Hexmoor.Game.Tests.Videos;

public sealed class SubtitleChoiceTests : FrameworkTest
{
    [Theory]
    [InlineData(LanguageId.Japanese, "ja en", "NONE", null, true)]
    [InlineData(LanguageId.Japanese, "ja en rm", "rm", "rm", false)]
    [InlineData(LanguageId.English, "ja en", "ja", "ja", false)]
    public void TheFirstChoiceFollowsThePlayersLanguage(LanguageId language, string languages, string saved, string? active, bool keepsOpened)
    {
        // With no choice saved, the call picks one and writes it into these settings: a Japanese
        // player gets rm if there is such a track and otherwise NONE, an English player gets ja.
        var settings = new UserData { LanguageId = language, MovieSubLanguage = "" };

        var chosen = VedudEvorPlayer.ChooseSubtitle(Tracks(languages), settings, out var bKeepOpened);

        Assert.Equal((saved, active, keepsOpened), (settings.MovieSubLanguage, chosen?.Language, bKeepOpened));
    }

    [Theory]
    [InlineData("en", "ja en", "en")]
    [InlineData("NONE", "ja en rm", "rm")]
    [InlineData("NONE", "ja en", null)]
    [InlineData("fr", "ja en", null)]
    public void ASavedChoiceMakesItsTrackActive(string saved, string languages, string? active)
    {
        // A saved NONE still activates an rm track, and a saved language without a track activates
        // none; the saved value stays as it was.
        var settings = new UserData { LanguageId = LanguageId.English, MovieSubLanguage = saved };

        Assert.Equal(active, VedudEvorPlayer.ChooseSubtitle(Tracks(languages), settings, out _)?.Language);
        Assert.Equal(saved, settings.MovieSubLanguage);
    }

    private static TextTrack[] Tracks(string languages) => [.. languages.Split(' ').Select(language => new TextTrack(language, Subtitles.None))];
}
