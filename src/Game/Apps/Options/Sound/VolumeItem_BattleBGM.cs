/*
 * Keeps the battle music's level in its own save fields and sends it, as 0 while muted, straight
 * to the rhythm game's music source.
 */
namespace MIRLAK.Option.Sound;

/// <summary>The row for a battle's music.</summary>
public sealed class VolumeItem_BattleBGM : VolumeItem
{
    protected override float StoredVolume { get => userData.VolumeBattleBGM; set => userData.VolumeBattleBGM = value; }

    protected override bool StoredMute { get => userData.IsMuteBattleBGM; set => userData.IsMuteBattleBGM = value; }

    protected override void Apply() => CueSoundManager.RhythmGameBGM.SetVolume(Level);
}
