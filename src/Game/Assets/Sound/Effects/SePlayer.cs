using SoundManager = Sound.Manager;

namespace MIRLAK.Util.Sound;

/// <summary>Plays sound effects by their symbolic id. <see cref="SeId.Invalid"/> does nothing.</summary>
public static partial class SePlayer
{
    private static readonly Dictionary<SeId, SeData> datas = BuildTable();

    /// <summary>Every cue that an id plays.</summary>
    public static IEnumerable<string> CueNames => datas.Values.Select(data => data.soundId).Distinct();

    public static void PlaySE(SeId id, bool bLoop = false)
    {
        if (datas.TryGetValue(id, out SeData? data))
        {
            SoundManager.PlaySE(data.soundId, bLoop);
        }
    }

    /// <param name="volume">Absolute: the player's effect volume does not apply.</param>
    public static void PlaySE(SeId id, float volume)
    {
        if (datas.TryGetValue(id, out SeData? data))
        {
            SoundManager.PlaySE(data.soundId, bLoop: false, volume, onPlayed: null, ignoreBaseVolume: true);
        }
    }

    public static void StopSE(SeId id)
    {
        if (datas.TryGetValue(id, out SeData? data))
        {
            SoundManager.StopSE(data.soundId);
        }
    }

    public static void FadeSE(SeId id, float duration, float volume)
    {
        if (datas.TryGetValue(id, out SeData? data))
        {
            SoundManager.FadeSE(data.soundId, duration, volume);
        }
    }

    public static bool IsPlaying(SeId id) => datas.TryGetValue(id, out SeData? data) && SoundManager.IsPlaySe(data.soundId);

    private static Dictionary<SeId, SeData> BuildTable()
    {
        Dictionary<SeId, string> renamed = RenamedCues();
        return Enum.GetValues<SeId>()
            .Where(id => id != SeId.Invalid)
            .ToDictionary(id => id, id => new SeData(renamed.GetValueOrDefault(id) ?? id.ToString(), id <= SeId.AdvMessage));
    }

    /// <param name="soundId">The cue name; also the sheet name, when the built-in effect sheet lacks the cue.</param>
    /// <param name="bResources">Marks the common effects.</param>
    public sealed record SeData(string soundId, bool bResources);
}
