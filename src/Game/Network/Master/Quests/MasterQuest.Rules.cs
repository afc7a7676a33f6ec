/*
 * Answers lookups in the tree of quests, chapters, modes and parts, and fills in values derived
 * from the part rows. Cache passes the table to MasterQuestDataManager and then runs four passes
 * that write star counts, part codes, scenes and exit parts; before that these are zero, empty or
 * null. The passes do not use each other's results, but they do not follow later changes to the
 * rows either, so new rows need another run. A lookup by chapter, mode and part hands over from
 * level to level and gives null when a step finds nothing.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

public sealed partial class MasterQuest
{
    public enum PartType
    {
        /// <summary>
        /// A part_type left at 0 matches no member, not even NONE, because Is compares the plain
        /// numbers.
        /// </summary>
        NONE = -1,
        BATTLE_NORMAL = 1,
        BATTLE_BOSS = 2,
        SCENARIO = 3,
        CHAPTER_NEXT = 4,
        CHAPTER_BACK = 5,
    }

    public enum MapType
    {
        NORMAL = 1,
        SECRET = 2,
    }

    /// <summary>Every part's code by its id, once the table has been cached.</summary>
    public Dictionary<int, string> partCodes { get; } = [];

    /// <summary>
    /// Walks the tree anew on each use, so each pass sees the rows as they are at that moment.
    /// </summary>
    private IEnumerable<List.Chapter.Mode> AllModes => list.Rows().SelectMany(quest => quest.AllModes);

    public override void Cache()
    {
        // The table is handed over before the passes below, so on a first run the derived values
        // are still unfilled at this point.
        MasterQuestDataManager.Set(this);
        SetAllQuestCanGetStar();
        CacheAllPartCode();
        CachePartScenario();
        CacheLastPartID();
    }

    public bool IsNullOrEmpty() => !list.HasRows();

    public List? Get(int quest_id) => list.FindRow(quest => quest.quest_id == quest_id);

    public void SetAllQuestCanGetStar()
    {
        foreach (var mode in AllModes.Where(mode => !mode.IsNullOrEmpty()))
        {
            // A map with parts of the types 1, 1, 3 and 2 gets 3. Maps without parts are skipped
            // and keep the value they had.
            mode.canGetStar = mode.part.Rows().Count(part => part.Is(PartType.BATTLE_NORMAL) || part.Is(PartType.BATTLE_BOSS));
        }
    }

    public void CacheAllPartCode()
    {
        foreach (var part in AllModes.SelectMany(mode => mode.part.Rows()))
        {
            // The indexer lets a later part with the same id replace the earlier one instead of
            // throwing. Nothing is cleared first, so codes from an earlier run remain.
            partCodes[part.id] = part.part_code;
        }
    }

    public void CachePartScenario()
    {
        foreach (var quest in list.Rows())
        {
            // Goes quest by quest rather than through the table's AllModes, because each quest has
            // its own dictionary.
            foreach (var part in quest.AllModes.SelectMany(mode => mode.part.Rows()))
            {
                // A part without scenes is stored with null, so finding the id does not mean that
                // there are scenes.
                quest.partScenarios[part.id] = part.scenario;
            }
        }
    }

    public void CacheLastPartID()
    {
        foreach (var mode in AllModes)
        {
            if (mode.part.FindRow(part => part.Is(PartType.CHAPTER_NEXT)) is { } exit)
            {
                // Unused slots stay in the array: previous ids 12, 13 and -1 give [12, 13, -1], so
                // a reader has to pass over -1. A map without a CHAPTER_NEXT part is left as it
                // was.
                mode.lastPartIDs = [exit.prev_id_1, exit.prev_id_2, exit.prev_id_3];
            }
        }
    }

    public sealed partial class List
    {
        /// <summary>The scenes of this quest's parts by part id, once the table has been cached.</summary>
        public Dictionary<int, Chapter.Mode.Part.Scenario[]?> partScenarios { get; } = [];

        internal IEnumerable<Chapter.Mode> AllModes => chapter.Rows().SelectMany(row => row.mode.Rows());

        public bool IsNullOrEmpty() => !chapter.HasRows();

        public Chapter? Get(int chapterNo) => chapter.FindRow(row => row.no == chapterNo);

        /// <summary>
        /// One mode with a set release is enough for the chapter to count. No match gives an empty
        /// array, so callers can loop without a null check.
        /// </summary>
        public Chapter[] GetChaptersBySetReleaseTime() =>
            chapter.FindRows(row => row.mode.AnyRow(mode => ServerDate.IsSet(mode.release))) ?? [];

        public Chapter.Mode.Part? GetBossPart(int chapterNo, int mode_type) => Get(chapterNo)?.GetBossPart(mode_type);

        public sealed partial class Chapter
        {
            public bool IsNullOrEmpty() => !mode.HasRows();

            public Mode? Get(int mode_type) => mode.FindRow(row => row.mode_type == mode_type);

            public Mode.Part? GetBossPart(int mode_type) => Get(mode_type)?.part.FindRow(part => part.Is(PartType.BATTLE_BOSS));

            public bool IsExistPartData(int mode_type, int partID) => Get(mode_type)?.Get(partID) is not null;

            /// <summary>
            /// Parts with the pictures 1, 1 and 2 give [1, 2].
            /// </summary>
            public int[] GetComaImagesNos(PartType type) => [.. GetParts(type).Select(part => part.image_no).Distinct()];

            public Mode.Part[] GetParts(PartType type) =>
                [.. mode.Rows().SelectMany(row => row.part.Rows()).Where(part => part.Is(type)).Distinct()];

            public sealed partial class Mode
            {
                /// <summary>
                /// This item does not count as a key in getUnlockItemID: a part asking for items 3
                /// and 20 gives 20, and one asking only for item 3 gives -1.
                /// </summary>
                private const int CoinItemId = 3;

                /// <summary>The number of battles on the map, which is the most stars that it can give.</summary>
                public int canGetStar { get; set; }

                /// <summary>The parts that lead to the next chapter, -1 included; null when the map has no way on.</summary>
                public int[]? lastPartIDs { get; set; }

                public bool IsNullOrEmpty() => !part.HasRows();

                public Part? Get(int partID) => part.FindRow(row => row.id == partID);

                /// <summary>The key item of the map's first locked part, or -1.</summary>
                public int getUnlockItemID() =>
                    part.FindRow(row => row.IsUnlockItem)?.unlock_item.FindRow(item => item.item_id != CoinItemId)?.item_id ?? -1;

                public sealed partial class Part
                {
                    public bool IsUnlockItem => unlock_item.HasRows();

                    public bool Is(PartType type) => part_type == (int)type;

                    /// <summary>
                    /// A slot holding 0 counts as a link; only -1 in all three makes a starting
                    /// part.
                    /// </summary>
                    public bool IsFirstPartOnMap() => prev_id_1 == -1 && prev_id_2 == -1 && prev_id_3 == -1;

                    public bool IsHaveNeedStar(int haveStar) => haveStar >= need_star;

                    public int GetMusicScoreDifficulty()
                    {
                        // The stage is looked up by the part's own id. A missing stage, missing
                        // master data or a missing chart all end in Normal.
                        var stage = BattleStageDataManager.Get(id);
                        var chart = stage is null ? null : ResponseCache.MetaGetData?.GetMusicScore(stage.music_score_id);
                        return chart?.difficulty_type ?? (int)MusicScoreDifficultyType.Normal;
                    }
                }
            }
        }
    }
}
