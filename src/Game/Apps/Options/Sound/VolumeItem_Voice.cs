/*
 * Binds the base row to the saved voice volume and mute, and plays the preview line when the
 * slider is released at a new volume.
 */
using SoundManager = Sound.Manager;

namespace MIRLAK.Option.Sound;

/// <summary>The row for the voices.</summary>
public sealed class VolumeItem_Voice : VolumeItem
{
    protected override float StoredVolume { get => userData.VolumeVoice; set => userData.VolumeVoice = value; }

    protected override bool StoredMute { get => userData.IsMuteVoice; set => userData.IsMuteVoice = value; }

    protected override void Apply()
    {
        SoundManager.VolumeVoice = Volume;
        SoundManager.IsMuteVoice = IsMute;
        // Each voice source holds its own volume, so a source left out would go on at the old
        // level.
        for (var no = 0; no < CueSoundManager.VoiceNum; no++)
        {
            CueSoundManager.GetVoice(no).SetVolume(Level);
        }
    }

    protected override void Preview() => SoundManager.PlayVoice(PreviewVoice);
}
