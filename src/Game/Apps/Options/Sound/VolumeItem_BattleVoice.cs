/*
 * Keeps the battle voice level in its own save fields; Apply sets it on the Voice source, and
 * releasing the slider at a new volume plays the preview line.
 */
using SoundManager = Sound.Manager;

namespace MIRLAK.Option.Sound;

/// <summary>The row for a battle's voices.</summary>
public sealed class VolumeItem_BattleVoice : VolumeItem
{
    protected override float StoredVolume { get => userData.VolumeBattleVoice; set => userData.VolumeBattleVoice = value; }

    protected override bool StoredMute { get => userData.IsMuteBattleVoice; set => userData.IsMuteBattleVoice = value; }

    protected override void Apply() => CueSoundManager.Voice.SetVolume(Level);

    protected override void Preview() => SoundManager.PlayVoice(PreviewVoice);
}
