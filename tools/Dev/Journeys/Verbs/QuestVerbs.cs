using Hexmoor.Server;
using MIRLAK.Network;

namespace Hexmoor.Dev;

/// <summary>Placing a player further along the main quest than any kind of account starts.</summary>
internal static class QuestVerbs
{
    [Verb("clear-chapters LAST", "Has the server count every part of the main quest's normal maps up to that chapter as a player who played them through would: cleared with rank A, their stories read.")]
    public static void ClearChapters(Journey journey, JourneyLine line) => journey.Game.Server!.Edit(NetworkManager.PlayerId, player =>
        QuestSeeding.CountAsCleared(QuestSeeding.MainMaps(player, line.Int(0)), player, read: true));
}
