using MIRLAK.Network;
using MIRLAK.Network.Response;
using PartRecord = MIRLAK.Network.Response.Quest.List.Chapter.Mode.Part;

namespace Hexmoor.Server;

/// <summary>What the player has played, cleared and unlocked, and the day's plays and ads.</summary>
public sealed class QuestProgress : PlayerState
{
    public const string MainQuestCode = "001";

    public Dictionary<int, PartRecord> Parts = [];

    /// <summary>The parts in the order in which they were last started.</summary>
    public List<int> Recent = [];

    public DateTimeOffset Day;
    public int StaminaAdsSeen;
    public int PlayAdsSeen;

    /// <summary>For reading; a part that was never touched gives a blank record.</summary>
    public PartRecord this[int partId] => Parts.GetValueOrDefault(partId) ?? new PartRecord { id = partId };

    public PartRecord Edit(int partId) => Parts[partId] = this[partId];

    public int Stars(MasterQuest.List.Chapter.Mode mode) => mode.part.Rows().Count(part => this[part.id].IsClearedUnlockConditions());

    /// <summary>Whether the way to the part is clear, whatever lock it has of its own.</summary>
    public bool IsReached(QuestPart part) =>
        Player.Rank.Level >= part.Chapter.need_level
        && !(GameTime.Parse(part.Mode.release) > Player.Now)
        && IsMapOpen(part)
        && (part.Row.IsFirstPartOnMap() || LeadsOn(part.Row));

    public bool IsOpen(QuestPart part) =>
        IsReached(part) && (part.Row.IsUnlockItem ? this[part.Id].is_item_unlock != 0 : Stars(part.Mode) >= part.Row.need_star);

    /// <summary>Counts plays as the client does: first against the day's limit, then against the extra ones.</summary>
    public void CountPlays(QuestPart part, int count)
    {
        var record = Edit(part.Id);
        var excess = part.Mode.limit_count > 0 ? Math.Max(record.play_count + count - part.Mode.limit_count, 0) : 0;
        Refusal.Unless(excess <= record.add_play_count, $"Part {part.Id} cannot be played again today.");
        record.play_count += count - excess;
        record.add_play_count -= excess;
        record.is_play = 1;
        Recent.Remove(part.Id);
        Recent.Add(part.Id);
    }

    public void Clear(QuestPart part)
    {
        var isFirst = this[part.Id].is_clear == 0;
        Edit(part.Id).is_clear = 1;
        Player.Announce(new Cleared(part, isFirst));
    }

    protected override void CatchUp()
    {
        if (GameTime.DayStart(Player.Now) is var today && today > Day)
        {
            (Day, StaminaAdsSeen, PlayAdsSeen) = (today, 0, 0);
            foreach (var record in Parts.Values)
            {
                record.play_count = 0;
            }
        }
    }

    // A normal map follows the chapter before it; a secret map follows its own chapter's normal one.
    private bool IsMapOpen(QuestPart part)
    {
        var before = part.Mode.mode_type == (int)MapType.Normal ? part.Quest.Get(part.Chapter.no - 1) : part.Chapter;
        var exit = before?.Get((int)MapType.Normal)?.part.FindRow(row => row.part_type == (int)PartType.ChapterNext);
        return exit is null || LeadsOn(exit);
    }

    private bool LeadsOn(MasterQuest.List.Chapter.Mode.Part row) => new[] { row.prev_id_1, row.prev_id_2, row.prev_id_3 }.Any(id =>
        this[id].is_clear == 1 || QuestPart.All(Player.World).GetValueOrDefault(id)?.Type == MasterQuest.PartType.CHAPTER_BACK);

    /// <summary>A part was finished: its story read or its battle won.</summary>
    public sealed record Cleared(QuestPart Part, bool IsFirst);
}
