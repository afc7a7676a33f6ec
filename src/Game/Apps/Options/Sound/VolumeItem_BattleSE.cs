/*
 * Only stores its values, as Apply is not overridden; a change is heard when releasing the slider
 * at a new volume plays a sample at Level.
 */
using MIRLAK.Util.Sound;

namespace MIRLAK.Option.Sound;

/// <summary>The row for a battle's sound effects.</summary>
public sealed class VolumeItem_BattleSE : VolumeItem
{
    protected override float StoredVolume { get => userData.VolumeBattleSE; set => userData.VolumeBattleSE = value; }

    protected override bool StoredMute { get => userData.IsMuteBattleSE; set => userData.IsMuteBattleSE = value; }

    protected override void Preview() => SePlayer.PlaySE(SeId.DecideBig, Level);
}
