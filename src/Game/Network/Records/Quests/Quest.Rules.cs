/*
 * Adds the rules to the quest progress tree: counting chapters, totalling stars, finding chapters
 * and booking plays against a map's limit. Cache stores the tree and counts the chapters of its
 * quests. The star totals and the last played values come from AllQuestCalcAllGetStar and
 * CalcLastPlayInfo, which Cache does not call. The walks go down level by level, from quest to
 * chapter to mode to part, and pass over missing arrays and rows. The results are snapshots, so
 * they need calculating again when the rows change.
 */
using MIRLAK.App;
using MIRLAK.Data;
using SceneOption = MIRLAK.SceneQuest.SceneQuest.SceneOption;

namespace MIRLAK.Network.Response;

public sealed partial class Quest
{
    public int lastPlayChapterNum_Main { get; set; }

    public int lastPlayModeType_Main { get; set; }

    public override void Cache()
    {
        QuestClearDataManager.Set(this);
        SetAllQuestMaxNum();
    }

    public bool IsNullOrEmpty() => !list.HasRows();

    public void SetAllQuestMaxNum()
    {
        foreach (var quest in list.Rows())
        {
            quest.SetChapterMaxNum();
        }
    }

    /// <summary>
    /// Needed again after last_normal_part_id changes; until the first call both values are 0.
    /// </summary>
    public void CalcLastPlayInfo()
    {
        var code = MasterQuestDataManager.GetPartCode(last_normal_part_id);
        lastPlayChapterNum_Main = SceneOption.GetNumFromPartCode(code, SceneOption.GetQuestType.CHAPTER_NUM);
        lastPlayModeType_Main = SceneOption.GetNumFromPartCode(code, SceneOption.GetQuestType.MODE_TYPE);
    }

    public void AllQuestCalcAllGetStar()
    {
        foreach (var quest in list.Rows())
        {
            quest.AllChapterCalcAllGetStar();
        }
    }

    /// <summary>
    /// The Select is lazy, so the search ends at the first quest that has the chapter; null when
    /// none has it.
    /// </summary>
    public List.Chapter? GetChapterByChapterId(int chapterId) =>
        list.Rows().Select(quest => quest.GetChapterByChapterId(chapterId)).FirstOrDefault(chapter => chapter is not null);

    public List.Chapter? GetChapterByChapterNo(int chapterNo) =>
        list.Rows().Select(quest => quest.GetChapterByChapterNo(chapterNo)).FirstOrDefault(chapter => chapter is not null);

    /// <summary>
    /// Gives 0 when no quest holds the chapter, so check for 0 before using the result as an id.
    /// </summary>
    public int GetQuestIdFromChapterNo(int chapterNo) => list.FindRow(quest => quest.GetChapterByChapterNo(chapterNo) is not null)?.id ?? 0;

    public sealed partial class List
    {
        /// <summary>How many chapters have a normal map; a count, not a chapter number.</summary>
        public int chapterMaxNum_Normal { get; set; }

        public int chapterMaxNum_Secret { get; set; }

        public bool IsNullOrEmpty() => !chapter.HasRows();

        public void SetChapterMaxNum()
        {
            // Without chapters the earlier counts stay as they were; they are not set to 0.
            if (!IsNullOrEmpty())
            {
                chapterMaxNum_Normal = CountChapters(MapType.Normal);
                chapterMaxNum_Secret = CountChapters(MapType.Secret);
            }
        }

        public void AllChapterCalcAllGetStar()
        {
            foreach (var row in chapter.Rows())
            {
                row.AllModeCalcAllGetStar();
            }
        }

        public Chapter? GetChapterByChapterId(int chapterId) => chapter.FindRow(row => row.id == chapterId);

        public Chapter? GetChapterByChapterNo(int chapterNo) => chapter.FindRow(row => row.no == chapterNo);

        /// <summary>
        /// A chapter counts once for a map type, however many of its modes match. Three chapters
        /// that all have a normal map, one of them also a secret one, give 3 and 1.
        /// </summary>
        private int CountChapters(MapType map) => chapter.Rows().Count(row => row.mode.AnyRow(mode => mode.mode_type == (int)map));

        public sealed partial class Chapter
        {
            public bool IsNullOrEmpty() => !mode.HasRows();

            public void AllModeCalcAllGetStar()
            {
                foreach (var row in mode.Rows())
                {
                    row.CalcAllGetStar();
                }
            }

            /// <summary>
            /// Covers the modes of this one chapter, despite its name.
            /// </summary>
            public void AllChapterCalcAllGetStar() => AllModeCalcAllGetStar();

            public sealed partial class Mode
            {
                /// <summary>The map's star total: its parts played to rank A or S.</summary>
                public int allGetStar { get; set; }

                public bool IsNullOrEmpty() => !part.HasRows();

                public void CalcAllGetStar()
                {
                    if (!IsNullOrEmpty())
                    {
                        // Adds one for each part that qualifies, not its star value: parts at B, A
                        // and S give 2.
                        allGetStar = part.Rows().Count(row => row.IsClearedUnlockConditions());
                    }
                }

                public sealed partial class Campaign
                {
                    public bool IsCampaign => IsBonusRunning(campaign_rate, release, end);

                    /// <summary>
                    /// A rate of 100 or less is no bonus, even inside the period. An unset date
                    /// does not limit, so a rate of 150 with both dates empty counts as running at
                    /// any time. BattleResult.Campaign shares this test.
                    /// </summary>
                    internal static bool IsBonusRunning(int rate, string release, string end) =>
                        rate > 100 && ServerDate.IsInPeriod(release, end, GameTimer.Now);
                }

                public sealed partial class Part
                {
                    /// <summary>
                    /// Relies on BattleStar rising from worse to better ranks; B itself does not
                    /// count.
                    /// </summary>
                    public bool IsClearedUnlockConditions() => star > (int)BattleStar.B;

                    /// <summary>The counts after more plays: those beyond the map's limit use up extra plays.</summary>
                    public void CalcPlayCount(int addCount, out int playCount, out int addPlayCount)
                    {
                        // Set before the lookup, so a part without a map in the master data gets
                        // its present counts back and addCount is ignored.
                        playCount = play_count;
                        addPlayCount = add_play_count;
                        if (MasterQuestDataManager.GetMode(id) is not { limit_count: var limit })
                        {
                            return;
                        }

                        playCount += addCount;
                        // With a limit of 3, 2 plays and 5 extra plays, adding 4 makes 6: the 3
                        // beyond the limit leave 2 extra plays, and the count stops at 3. Stopping
                        // there makes the next single play cost exactly one extra. A limit of 0
                        // sets no cap, and the plays just add up.
                        if (limit > 0 && playCount > limit)
                        {
                            addPlayCount = Math.Max(0, addPlayCount - (playCount - limit));
                            playCount = limit;
                        }
                    }

                    /// <summary>
                    /// Writes the new counts to this part; CalcPlayCount alone only works them out,
                    /// so it can serve as a preview.
                    /// </summary>
                    public void AddPlayCount(int count)
                    {
                        CalcPlayCount(count, out var playCount, out var addPlayCount);
                        play_count = playCount;
                        add_play_count = addPlayCount;
                    }

                    public void ResetPlayCount()
                    {
                        if (MasterQuestDataManager.GetMode(id) is { } mode)
                        {
                            // Takes off one extra play for each play made, up to the limit: a
                            // limit of 3 with 3 plays and 5 extra leaves 2. It reads play_count,
                            // so it must come before the line that clears it.
                            add_play_count = Math.Max(0, add_play_count - Math.Min(play_count, mode.limit_count));
                        }

                        play_count = 0;
                    }
                }
            }
        }
    }
}
