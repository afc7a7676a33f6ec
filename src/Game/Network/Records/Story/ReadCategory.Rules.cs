/*
 * Finds where a story sits in the library and decides which chapters the player may choose.
 * Lookups by scenario id share Locate, which walks category, season and chapter. Selection first
 * applies the reading order, for QuestTolbar only, and then drops chapters whose start is still
 * ahead.
 */
using MIRLAK.App;

namespace MIRLAK.Network.Response;

public sealed partial class ReadCategory
{
    /// <summary>
    /// An unknown scenario gives type 0, the same as a category whose stored type is 0.
    /// </summary>
    public ReadCategoryType GetCategoryTypeFromScenarioId(int scenarioId) =>
        (ReadCategoryType)(Locate(scenarioId)?.Category.read_category_type ?? 0);

    public int GetSeasonNoFromScenarioId(int scenarioId) => Locate(scenarioId)?.Season.no ?? 0;

    public List.Season.Chapter? GetChapterFromScenarioId(int scenarioId) => Locate(scenarioId)?.Chapter;

    /// <summary>
    /// The query is lazy, so the walk stops at the first match in array order.
    /// </summary>
    private Place? Locate(int scenarioId) => (
        from category in list.Rows()
        from season in category.season.Rows()
        from chapter in season.chapter.Rows()
        where chapter.scenario.AnyRow(scenario => scenario.id == scenarioId)
        select new Place(category, season, chapter)).FirstOrDefault();

    private sealed record Place(List Category, List.Season Season, List.Season.Chapter Chapter);

    public sealed partial class List
    {
        public sealed partial class Season
        {
            /// <summary>The chapters that the player may choose, given all the seasons of this season's category.</summary>
            public List<Chapter> GetSelectableChapters(ReadCategoryType readCategoryType, Season[]? seasonData)
            {
                var chapters = chapter.Rows().ToArray();
                // Array order decides here. If only the first of three chapters is read, the first
                // two are reached and the third is not. A chapter already read stays reached
                // whatever precedes it.
                var reached = readCategoryType == ReadCategoryType.QuestTolbar
                    ? chapters.Where((row, i) => row.IsRead || (i > 0 ? chapters[i - 1].IsRead : FollowsReadChapter(row, seasonData)))
                    : chapters;
                return [.. reached.Where(row => row.IsPublished(readCategoryType))];
            }

            /// <summary>
            /// Continues the reading order across seasons: a season starting at chapter 6 needs
            /// chapter 5 to be read, in whichever season holds it. Chapter 1 has no predecessor, so
            /// this returns false and it is reached only once read itself.
            /// </summary>
            private static bool FollowsReadChapter(Chapter first, Season[]? seasons)
            {
                var previousNo = first.chapter_no - 1;
                return previousNo >= 1
                    && seasons.FindRow(season => season.chapter.AnyRow(row => row.chapter_no == previousNo)) is { } holder
                    && holder.chapter.AnyRow(row => row.chapter_no == previousNo && row.IsRead);
            }

            public sealed partial class Chapter
            {
                /// <summary>
                /// Stricter than IsReadable: a scenario whose is_get is 2 makes the chapter
                /// readable but not read.
                /// </summary>
                internal bool IsRead => scenario.AnyRow(row => row.is_get == 1);

                public bool IsReadable() => scenario.AnyRow(row => row.is_get != 0);

                internal bool IsPublished(ReadCategoryType category)
                {
                    // Event chapters take their start from the event's master row. The start is
                    // null for the remaining categories, and also when that row is not found.
                    var start = category switch
                    {
                        ReadCategoryType.QuestMirlak or ReadCategoryType.QuestTolbar => release,
                        ReadCategoryType.Event or ReadCategoryType.CelebrateBirthday =>
                            ResponseCache.MetaGetData?.GetMasterEventFromId(event_id)?.start,
                        _ => null,
                    };
                    return !ServerDate.IsAhead(start, GameTimer.Now);
                }

                public sealed partial class Scenario
                {
                    /// <summary>
                    /// Turns a literal backslash followed by n into a line break, and each doubled
                    /// at sign into a single one.
                    /// </summary>
                    public string Title => title.Replace("\\n", "\n").Replace("@@", "@");
                }
            }
        }
    }
}
