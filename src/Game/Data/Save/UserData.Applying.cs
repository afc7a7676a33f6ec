/*
 * Pushes the current settings into the sound managers, the display and the frame rate. Nothing
 * watches the properties, so a changed setting takes effect only when the matching method is
 * called again. The normal and the battle sound settings go to the same targets, and the last one
 * applied holds.
 */
using MIRLAK.App;
using MIRLAK.Network;

namespace MIRLAK.Data;

// Hands the saved settings to the sound, the display and the clock.
public sealed partial class UserData
{
    private const int NormalFrameRate = 30;
    private const int SmoothFrameRate = 60;

    /// <summary>True when there was no language yet and the system's has been taken.</summary>
    public bool SetDefaultLanguageIfNeed()
    {
        // A stored value outside the enum counts as no language.
        if (Enum.IsDefined(_languageId))
        {
            return false;
        }

        _languageId = Application.SystemLanguage == "ja" ? LanguageId.Japanese : LanguageId.English;
        return true;
    }

    public void ApplySoundSetting()
    {
        ApplyToSoundManager((IsMuteBGM, IsMuteSE, IsMuteVoice), (VolumeBGM, VolumeSE, VolumeVoice));
        ApplyToMixer((IsMuteBGM, IsMuteSE, IsMuteVoice), (VolumeBGM, VolumeSE, VolumeVoice));
    }

    /// <summary>
    /// Replaces the normal volumes until ApplySoundSetting is called again.
    /// </summary>
    public void ApplyBattleSoundSetting()
    {
        ApplyToMixer((IsMuteBattleBGM, IsMuteBattleSE, IsMuteBattleVoice), (VolumeBattleBGM, VolumeBattleSE, VolumeBattleVoice));
        ApplyToSoundManager((IsMuteBattleBGM, IsMuteBattleSE, IsMuteBattleVoice), (VolumeBattleBGM, VolumeBattleSE, VolumeBattleVoice));
    }

    public void ApplyPerformance(bool inRhythmGame = false)
    {
        // An undefined value, here or in the 3D setting below, leaves the display as it is.
        if (Enum.IsDefined(Performance))
        {
            DisplayResolution.ApplyResolution(Performance switch { PerformanceType.High => 1f, PerformanceType.Middle => 0.75f, _ => 0.5f });
        }

        if (Enum.IsDefined(Performance3D))
        {
            global::RoomDate.CharacterManager.isLowModel = Performance3D == PerformanceType3D.Low;

            // Smoothing the 3D figures' edges fills four times the pixels, which the lowest setting goes without.
            SolidPass.Supersampling = Performance3D == PerformanceType3D.Low ? 1 : 2;
            // The engine's levels start at 1 and the setting at 0, so Low gives 1 + 0 = 1 and High
            // gives 1 + 2 = 3.
            Screen.QualityLevel = (int)QualityLevel.Low + (int)Performance3D;
        }

        ApplyFrameRate(inRhythmGame);
    }

    /// <summary>
    /// Outside the rhythm game the rate is 30 whatever the setting. Inside it, Low stays at 30,
    /// Middle and High get 60, and an undefined setting keeps the present rate.
    /// </summary>
    public void ApplyFrameRate(bool inRhythmGame) => Time.TargetFrameRate = (inRhythmGame, Performance) switch
    {
        (false, _) or (true, PerformanceType.Low) => NormalFrameRate,
        (true, PerformanceType.Middle or PerformanceType.High) => SmoothFrameRate,
        _ => Time.TargetFrameRate,
    };

    private static void ApplyToSoundManager((bool, bool, bool) muted, (float, float, float) volumes)
    {
        (Sound.Manager.IsMuteBGM, Sound.Manager.IsMuteSE, Sound.Manager.IsMuteVoice) = muted;
        (Sound.Manager.VolumeBGM, Sound.Manager.VolumeSE, Sound.Manager.VolumeVoice) = volumes;
    }

    /// <summary>
    /// The mixer takes no mute flags, so a muted channel is sent as volume 0, while
    /// ApplyToSoundManager passes flags and volumes separately.
    /// </summary>
    private static void ApplyToMixer((bool Music, bool Effects, bool Voices) muted, (float Music, float Effects, float Voices) volume) =>
        CueSoundManager.SetSoundVolumeOptions(1, muted.Music ? 0 : volume.Music, muted.Effects ? 0 : volume.Effects, muted.Voices ? 0 : volume.Voices);
}
