/*
 * Binds the base row to the saved music volume and mute, and passes every change to both sound
 * outputs.
 */
using SoundManager = Sound.Manager;

namespace MIRLAK.Option.Sound;

/// <summary>The row for the music.</summary>
public sealed class VolumeItem_BGM : VolumeItem
{
    protected override float StoredVolume { get => userData.VolumeBGM; set => userData.VolumeBGM = value; }

    protected override bool StoredMute { get => userData.IsMuteBGM; set => userData.IsMuteBGM = value; }

    protected override void Apply()
    {
        SoundManager.VolumeBGM = Volume;
        SoundManager.IsMuteBGM = IsMute;
        var factor = CueSoundManager.BgmVolumeChange;
        // A factor equal to DefaultVolume counts as 1; any other multiplies the level, which is 0
        // while muted.
        CueSoundManager.BGM.SetVolume(Level * (factor == SoundSource.DefaultVolume ? 1 : factor));
    }
}
