using MIRLAK.Network.Response;
using MasterChapter = MIRLAK.Network.Response.MasterQuest.List.Chapter;

namespace Hexmoor.Server;

/// <summary>A part of the master data, with the map that it lies on and, for a battle, its stage.</summary>
public sealed record QuestPart(MasterQuest.List Quest, MasterChapter Chapter, MasterChapter.Mode Mode, MasterChapter.Mode.Part Row, MasterBattleStage.List? Stage)
{
    public int Id => Row.id;

    public MasterQuest.PartType Type => (MasterQuest.PartType)Row.part_type;

    public bool IsTransition => Type is MasterQuest.PartType.CHAPTER_NEXT or MasterQuest.PartType.CHAPTER_BACK;

    public MasterBattleStage.List RequiredStage => Stage ?? throw new Refusal($"Part {Id} has no battle.");

    /// <summary>Every part by id, in the order of the master data.</summary>
    public static OrderedDictionary<int, QuestPart> All(World world) => world.Derived(Index);

    public static QuestPart Get(World world, int id) =>
        All(world).GetValueOrDefault(id) is { IsTransition: false } part ? part : throw new Refusal($"There is no part {id}.");

    private static OrderedDictionary<int, QuestPart> Index(World world) => new(
        from quest in world.Master.master_quest.list.Rows()
        from chapter in quest.chapter.Rows()
        from mode in chapter.mode.Rows()
        from part in mode.part.Rows()
        let stage = world.Master.master_battle_stage.list.FindRow(row => row.id == part.id)
        select KeyValuePair.Create(part.id, new QuestPart(quest, chapter, mode, part, stage)));
}
