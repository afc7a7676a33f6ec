/*
 * Passes the visit's sound requests on to the shared players, dropping those whose id or key means
 * no sound. Music is stopped when this component is destroyed.
 */
using MIRLAK.Util.Sound;
using Sound;

namespace MIRLAK.SceneTouch;

/// <summary>The visit's music, effects and voices. The music ends with the scene.</summary>
public sealed class TouchSoundSystem : BehaviourBase
{
    private const string Music = "bgm007";

    public static void Initialize() => Sound.Manager.Initialize();

    public static void PlaySE(SeId seId, bool bLoop = false)
    {
        // Callers may pass Invalid for no effect; StopSE keeps the same rule.
        if (seId != SeId.Invalid)
        {
            SePlayer.PlaySE(seId, bLoop);
        }
    }

    public static void StopSE(SeId seId)
    {
        if (seId != SeId.Invalid)
        {
            SePlayer.StopSE(seId);
        }
    }

    public static void PlayBGM() => Sound.Manager.PlayBGM(Music, BgmFadeType.FadeInOut, 0, true, "");

    public static void StopBGM(float fadeTime, bool bDestroy) => Sound.Manager.StopBGM(fadeTime, bDestroy);

    public static void PlayVoice(string voicePath, bool isOverLap)
    {
        // The dummy key stands for a line without a voice, so nothing is played.
        if (voicePath != SceneTouch.DummyVoiceKey)
        {
            Sound.Manager.PlayVoice(voicePath, isOverLap);
        }
    }

    protected override void OnDestroy()
    {
        // A fade time of 0 leaves no fade to outlast the scene.
        StopBGM(0, true);
        base.OnDestroy();
    }
}
