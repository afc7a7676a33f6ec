namespace Sound;

public partial class Manager
{
    /// <param name="onPlayed">Also called when the effect could not be fetched.</param>
    /// <returns>The routine that fetches and starts it, which ends when it has started, or when it is stopped before.</returns>
    public static Routine? PlaySE(
        string id, bool bLoop = false, float volume = SoundSource.DefaultVolume, Action? onPlayed = null, bool ignoreBaseVolume = false) =>
        StartRoutineByInstance(PlayEffect(id, bLoop, volume, onPlayed, ignoreBaseVolume));

    public static void StopSE(string id) => CueSoundManager.SE.Stop(id);

    public static void StopAllSE() => CueSoundManager.SE.StopAll(0);

    public static bool IsPlaySe(string id) => CueSoundManager.SE.IsPlaying(id);

    public static void FadeSE(string id, float duration, float volume) => CueSoundManager.SE.Fade(id, duration, volume);

    private static IEnumerator PlayEffect(string id, bool loop, float volume, Action? onPlayed, bool ignoreBaseVolume)
    {
        if (!CueSoundManager.SE.IsExist(id))
        {
            yield return CueSoundManager.LoadSEQueSheet(id);
        }

        CueSoundManager.SE.Play(id, 0, loop, volume, ignoreBaseVolume);
        onPlayed?.Invoke();
    }
}
