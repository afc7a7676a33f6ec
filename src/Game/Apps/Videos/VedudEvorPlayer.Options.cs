/*
 * Chooses the subtitle track and the stream quality, and keeps both in the saved settings.
 * SetSubtitle applies the saved language to the media player through ChooseSubtitle, which also
 * makes and saves the first choice. The two option sheets save a new pick and raise
 * OnChangeQuality with the current progress, so that the film can be reopened there; only turning
 * subtitles off is applied directly.
 */
using MIRLAK.Network;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.SceneVedudEvor;

// The subtitles and the quality. A Romansh track stands in for "off" where a film carries one.
public sealed partial class VedudEvorPlayer
{
    /// <summary>
    /// Saved in place of a language when subtitles are off. On a film with a Romansh track it
    /// selects that track.
    /// </summary>
    public const string SubtitleNone = "NONE";

    private IReadOnlyList<TextTrack> Tracks => moviePlayer?.MediaPlayer?.TextTracks ?? [];

    public static bool IsRumantsch(TextTrack track) => track.Language is "rm" or "roh";

    /// <summary>The saved choice for a film that offers these tracks, choosing one the first time; null makes no track active.</summary>
    public static TextTrack? ChooseSubtitle(IReadOnlyList<TextTrack> tracks, UserData settings, out bool bKeepOpened)
    {
        bKeepOpened = false;
        var hasRumantsch = tracks.Any(IsRumantsch);
        if (settings.MovieSubLanguage == "")
        {
            var isJapanese = settings.LanguageId == LanguageId.Japanese;
            if (isJapanese && !hasRumantsch)
            {
                settings.MovieSubLanguage = SubtitleNone;
                SaveData.Instance.Save();
                bKeepOpened = true;
                return null;
            }

            // The list must not be empty here, which SetSubtitle checks beforehand. Japanese takes
            // the last track, other languages the first.
            settings.MovieSubLanguage = (isJapanese ? tracks[^1] : tracks[0]).Language;
            SaveData.Instance.Save();
        }

        // With NONE saved, the tracks "en" and "rm" give "rm", while "en" alone gives null. A
        // saved language that the film lacks also gives null, and the setting stays as it is.
        return tracks.FirstOrDefault(track => track.Language == settings.MovieSubLanguage || (IsRumantsch(track) && settings.MovieSubLanguage == SubtitleNone));
    }

    public void SetSubtitle()
    {
        if (moviePlayer?.MediaPlayer is not { } media)
        {
            return;
        }

        if (Tracks.Count == 0)
        {
            media.ActiveTextTrack = null;
            return;
        }

        var chosen = ChooseSubtitle(Tracks, Settings, out var bKeepOpened);
        // When bKeepOpened is set, the track that the media player has active is left alone.
        if (!bKeepOpened)
        {
            media.ActiveTextTrack = chosen;
        }
    }

    public void OpenSubtitleOption()
    {
        var tracks = Tracks;
        if (playerOption == null || tracks.Count == 0)
        {
            return;
        }

        var saved = Settings.MovieSubLanguage;
        // Items keep the order of the tracks, because the callback uses the item's index to find
        // the track.
        var items = tracks.Select(track => new VedudEvorPlayerOption.OptionItem(
            LocalizeManager.Get("VEDUDEVOR_SUBTITLE_" + track.Language), saved == track.Language || (IsRumantsch(track) && saved == SubtitleNone))).ToList();
        var hasOff = !tracks.Any(IsRumantsch);
        // "Off" comes last, at index tracks.Count, and only where no Romansh track plays that
        // part. It is also ticked when Romansh was saved on another film.
        if (hasOff)
        {
            items.Add(new(LocalizeManager.Get("VEDUDEVOR_SUBTITLE_OFF"), saved is "" or SubtitleNone or "rm" or "roh"));
        }

        StartRoutine(playerOption.Open(LocalizeManager.Get("VEDUDEVOR_SUBTITLE_TITLE"), items, index =>
        {
            if (index < tracks.Count)
            {
                // Picking the language already saved neither saves nor reopens the film.
                if (tracks[index].Language != Settings.MovieSubLanguage)
                {
                    Settings.MovieSubLanguage = tracks[index].Language;
                    SaveData.Instance.Save();
                    OnChangeQuality?.Invoke(CurrentProgress());
                }
            }
            else if (Settings.MovieSubLanguage != SubtitleNone)
            {
                Settings.MovieSubLanguage = SubtitleNone;
                SaveData.Instance.Save();
                SetSubtitle();
            }
        }));
    }

    public void OpenQualityOption()
    {
        if (playerOption == null)
        {
            return;
        }

        // Qualities, keys and items share one order, so index 1 is Normal in all three.
        UserData.VedudevorQuality[] qualities = [UserData.VedudevorQuality.High, UserData.VedudevorQuality.Normal, UserData.VedudevorQuality.Low];
        string[] keys = ["VEDUDEVOR_QUALITY_HIGH", "VEDUDEVOR_QUALITY_NORMAL", "VEDUDEVOR_QUALITY_LOW"];
        var items = qualities.Select((quality, i) => new VedudEvorPlayerOption.OptionItem(LocalizeManager.Get(keys[i]), Settings.VedudevorMovieQuality == quality)).ToList();
        StartRoutine(playerOption.Open(LocalizeManager.Get("VEDUDEVOR_QUALITY_TITLE"), items, index =>
        {
            if (qualities[index] != Settings.VedudevorMovieQuality)
            {
                Settings.VedudevorMovieQuality = qualities[index];
                SaveData.Instance.Save();
                OnChangeQuality?.Invoke(CurrentProgress());
            }
        }));
    }
}
