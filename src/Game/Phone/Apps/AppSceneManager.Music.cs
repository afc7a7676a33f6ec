/*
 * Stops and starts music and voice as apps change. An opening first asks IsStopBgm whether the
 * current cue differs from the app's, fades it out if so, and calls PlayBgm later.
 */
using Sound;

namespace MIRLAK.SceneHome.App;

public sealed partial class AppSceneManager
{
    private const float stopSoundFadeTime = 0.5f;

    /// <summary>Whether other music than this is playing.</summary>
    public static bool IsStopBgm(string next_bgm_path) => CueSoundManager.BGM.IsPlaying() && CueSoundManager.BGM.GetCurrentCueName() != next_bgm_path;

    public static Routine? StopBgmAndVoice(bool is_stop_bgm, bool is_stop_voice) => StartRoutineByInstance(_StopBgmAndVoice(is_stop_bgm, is_stop_voice));

    private static IEnumerator _StopBgmAndVoice(bool stopsBgm, bool stopsVoice)
    {
        if (stopsVoice)
        {
            Manager.StopVoice();
        }

        // Waits as long as the fade lasts, so a caller that yields on this continues after it;
        // stopping only the voice adds no wait.
        if (stopsBgm)
        {
            Manager.StopBGM(stopSoundFadeTime);
            yield return new WaitForSeconds(stopSoundFadeTime);
        }
    }

    private static void PlayBgm(string path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            Manager.PlayBGM(path, BgmFadeType.CutInOut, fadeTime: 0);
        }
    }
}
