using Hexmoor.Server;
using MIRLAK.Network;

namespace Hexmoor.Dev;

/// <summary>Preparing the missions' progress.</summary>
internal static class MissionVerbs
{
    [Verb("mission-progress ORDER AMOUNT", "Has the server count that much progress on a mission's order, as if the player had done it.")]
    public static void Progress(Journey journey, JourneyLine line) =>
        journey.Game.Server!.Edit(NetworkManager.PlayerId, player => player.Get<MissionProgress>().Add((int)line.Number(0), (long)line.Number(1)));
}
