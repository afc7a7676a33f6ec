/*
 * Binds the base row to the saved effect volume and mute, and plays a sample when the slider is
 * released at a new volume.
 */
using MIRLAK.Util.Sound;
using SoundManager = Sound.Manager;

namespace MIRLAK.Option.Sound;

/// <summary>The row for the sound effects.</summary>
public sealed class VolumeItem_SE : VolumeItem
{
    protected override float StoredVolume { get => userData.VolumeSE; set => userData.VolumeSE = value; }

    protected override bool StoredMute { get => userData.IsMuteSE; set => userData.IsMuteSE = value; }

    protected override void Apply()
    {
        SoundManager.VolumeSE = Volume;
        SoundManager.IsMuteSE = IsMute;
        // The cue source gets one number, so mute reaches it as 0.
        CueSoundManager.SE.SetVolume(Level);
    }

    protected override void Preview() => SePlayer.PlaySE(SeId.DecideBig);
}
