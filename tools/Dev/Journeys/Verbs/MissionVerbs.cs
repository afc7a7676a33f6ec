/*
 * Changes the player's MissionProgress directly on the server through Edit, so that a journey can
 * start from a given state without playing up to it.
 */
using Hexmoor.Server;
using MIRLAK.Network;

namespace Hexmoor.Dev;

/// <summary>Preparing the missions' progress.</summary>
internal static class MissionVerbs
{
    [Verb("mission-progress ORDER AMOUNT", "Has the server count that much progress on a mission's order, as if the player had done it.")]
    public static void Progress(Journey journey, JourneyLine line) =>
        journey.Game.Server!.Edit(NetworkManager.PlayerId, player => player.Get<MissionProgress>().Add(line.Int(0), line.Long(1)));

    [Verb("mission-join MISSION", "Has the server count the player in on a co-op mission, as a first win there would.")]
    public static void Join(Journey journey, JourneyLine line) => journey.Game.Server!.Edit(NetworkManager.PlayerId, player =>
    {
        var progress = player.Get<MissionProgress>();
        var mission = line.Int(0);
        // A mission without a share yet counts from 0, so the first join makes 1 and a repeated
        // one adds another.
        progress.Shares[mission] = progress.Shares.GetValueOrDefault(mission) + 1;
        progress.ChangedAt = player.Now;
    });
}
