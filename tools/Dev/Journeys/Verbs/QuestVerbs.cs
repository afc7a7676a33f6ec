using Hexmoor.Server;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Dev;

/// <summary>Placing a player further along the main quest than any kind of account starts.</summary>
internal static class QuestVerbs
{
    [Verb("clear-chapters LAST", "Has the server count every part of the main quest's normal maps up to that chapter as cleared with rank A.")]
    public static void ClearChapters(Journey journey, JourneyLine line) => journey.Game.Server!.Edit(NetworkManager.PlayerId, player =>
    {
        var progress = player.Get<QuestProgress>();
        var parts = QuestPart.All(player.World).Values.Where(part =>
            part.Quest.quest_code == QuestProgress.MainQuestCode && !part.IsTransition && part.Mode.mode_type == (int)MapType.Normal
            && part.Chapter.no <= line.Number(0));
        foreach (var part in parts)
        {
            var record = progress.Edit(part.Id);
            (record.is_play, record.is_clear, record.star) = (1, 1, part.Stage is null ? 0 : (int)BattleStar.A);
        }
    });
}
