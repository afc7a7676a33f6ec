/*
 * Lists the story library as shelves, seasons, chapters and stories, and sells locked birthday
 * stories. IsOwned decides whether a story is the player's; the listing, the check against buying
 * twice and the rule that the story before must be had first all rest on it. It draws on the
 * reading record in Stories, on quest progress, on purchases in Library and on steps claimed at
 * parties. Started and Fill work as a pair through Library.Reading: one notes the story begun from
 * the library, the other offers it again while it is unfinished.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using ScenarioAndTouchStatus = MIRLAK.Network.Response.PartSave.ScenarioAndTouchStatus;

namespace Hexmoor.Server;

/// <summary>
/// The story library: the stories that the player has come to, shelf by shelf, and the sale of the locked stories of the birthday shelf
/// once their chapter's sale has opened.
/// </summary>
internal static class LibraryRules
{
    /// <summary>A story that the player has read, or whose part of the quest is cleared, is theirs to read again; a birthday story once read or bought.</summary>
    public static bool IsOwned(LibraryScenario row, Player player) =>
        player.Get<Stories>().IsCleared(row.id)
        || (row.read_category_type == (int)ReadCategoryType.CelebrateBirthday
            ? player.Get<Library>().Bought.Contains(row.id) || IsClaimedAtParty(row, player)
            : row.part_id > 0 && player.Get<QuestProgress>()[row.part_id].is_clear == 1);

    /// <summary>
    /// Marks the sample stories as read for accounts of any kind but New. Rows whose story is
    /// missing from the master list are passed over, so no save is made for a story the master does
    /// not know.
    /// </summary>
    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        if (created.Seed.Kind == AccountKind.New)
        {
            return;
        }

        var stories = player.Get<Stories>();
        var scenarios = player.Master.master_scenario.list ?? [];
        foreach (var row in player.World.Table<LibraryScenario>()
                     .Where(row => row.returning_read != 0 && Array.Exists(scenarios, known => known.scenario_id == row.id)))
        {
            // Both values are set together: IsOwned and is_new go by the cleared state, while Fill
            // goes by the status.
            var save = stories.Of(row.id);
            (save.IsCleared, save.Status) = (true, ScenarioAndTouchStatus.END);
        }
    }

    /// <summary>
    /// Remembers the latest story started from the library. Starting that same story from another
    /// scene forgets it, while starting a different one elsewhere leaves it: with 5 remembered, 5
    /// begun in the quest resets it to 0, but 8 begun there does not.
    /// </summary>
    [Hears]
    public static void Started(Stories.Started started, Player player)
    {
        var library = player.Get<Library>();
        if (started.Scene == ScenarioSceneType.ReadCategory)
        {
            library.Reading = started.ScenarioId;
        }
        else if (started.ScenarioId == library.Reading)
        {
            library.Reading = 0;
        }
    }

    /// <summary>A library story that was left in the middle, which the home offers to take up again.</summary>
    [Fills]
    public static void Fill(ReadCategorySave save, Player player)
    {
        // Started does not reset Reading when a story is finished, so the status test is what ends
        // the offer. 0 means that none is remembered.
        var reading = player.Get<Library>().Reading;
        var stories = player.Get<Stories>();
        save.scenario = reading != 0 && stories.StatusOf(reading) == ScenarioAndTouchStatus.IN_PROGRESS
            ? [new ReadCategorySave.Scenario { id = reading, code = CodeOf(reading, player), status = Interrupted }]
            : [];
    }

    [Rule]
    public static void Get(ScenarioGetReadCategory api, Player player) => api.response_data.read_category = Describe(player);

    /// <summary>
    /// Sells one locked story of a birthday chapter whose sale has opened: the chapter's first story, or one whose story before it is the
    /// player's. It is charged once: a story that is the player's already is refused and costs nothing.
    /// </summary>
    [Rule]
    public static void Buy(ScenarioBuy api, Player player)
    {
        var id = api.post_data.scenario_id;
        // Matching the shelf as well as the id keeps stories of the other shelves from being sold,
        // with the same refusal as for an unknown id.
        var row = Array.Find(player.World.Table<LibraryScenario>(), each => each.id == id
                && each.read_category_type == (int)ReadCategoryType.CelebrateBirthday)
            ?? throw new Refusal($"Story {id} is not for sale.");
        var chapter = Array.Find(player.World.Table<LibraryChapter>(), each =>
                each.read_category_type == row.read_category_type && each.Key == row.chapter)
            ?? throw new Refusal($"Story {id} has no chapter.");
        Refusal.Unless(!IsOwned(row, player), $"Story {id} is the player's already.");
        // An empty or unreadable time fails the pattern and so means not for sale, the reverse of
        // a video's release, where a missing time means open.
        Refusal.Unless(GameTime.Parse(chapter.buy_release) is { } opens && opens <= player.Now, $"Story {id} is not on sale yet.");
        Refusal.Unless(IsAfterOwned(row, chapter, player), $"The story before {id} must be had first.");
        // Payment comes after all the checks and before the story is handed over, so a refusal
        // costs nothing and a failed payment gives nothing. The announcement comes last, when
        // Bought already holds the story for whoever hears it.
        player.Items.SpendGems(SettingRow.ValueOf(player.World, ServerSettingType.ScenarioCostHc));
        player.Get<Library>().Bought.Add(id);
        player.Announce(new Library.StoryBought(id));
    }

    private const int Interrupted = 1;

    /// <summary>
    /// Gives an empty code when the master has no such story or no list at all.
    /// </summary>
    private static string CodeOf(int scenarioId, Player player) =>
        Array.Find(player.Master.master_scenario.list ?? [], row => row.scenario_id == scenarioId)?.scenario_code ?? "";

    /// <summary>
    /// Nests the tables by their keys, each level in the order of its sort_no. Nothing is held back
    /// by date: shelves and chapters that have not opened are listed too, with their times beside
    /// them.
    /// </summary>
    public static ReadCategory Describe(Player player)
    {
        var world = player.World;
        return new ReadCategory
        {
            list =
            [
                .. world.Table<LibraryCategory>().OrderBy(row => row.sort_no).Select(category => new ReadCategory.List
                {
                    read_category_type = category.read_category_type,
                    display_datetime = category.display_datetime,
                    unlock_datetime = category.unlock_datetime,
                    season =
                    [
                        .. world.Table<LibrarySeason>().Where(row => row.read_category_type == category.read_category_type)
                            .OrderBy(row => row.sort_no).Select(season => DescribeSeason(season, player)),
                    ],
                }),
            ],
        };
    }

    private static ReadCategory.List.Season DescribeSeason(LibrarySeason season, Player player) => new()
    {
        no = season.no,
        sort_no = season.sort_no,
        title = season.title,
        chapter =
        [
            .. player.World.Table<LibraryChapter>()
                .Where(row => row.read_category_type == season.read_category_type && row.season_no == season.no)
                .OrderBy(row => row.sort_no).Select(chapter => new ReadCategory.List.Season.Chapter
                {
                    sort_no = chapter.sort_no,
                    chapter_no = chapter.chapter_no,
                    event_id = chapter.event_id,
                    rotation_banner_code = chapter.rotation_banner_code,
                    release = chapter.release,
                    buy_release = chapter.buy_release,
                    scenario = [.. StoriesOf(chapter, player).Select(row => DescribeScenario(row, player))],
                }),
        ],
    };

    /// <summary>
    /// Two flags give three states: locked is is_get 0 and is_new 0, owned but unread is 1 and 1,
    /// read is 1 and 0.
    /// </summary>
    private static ReadCategory.List.Season.Chapter.Scenario DescribeScenario(LibraryScenario row, Player player)
    {
        var owned = IsOwned(row, player);
        return new()
        {
            sort_no = row.sort_no,
            id = row.id,
            title = row.title,
            next_id = row.next_id,
            is_get = owned.ToFlag(),

            // New until read: a bought story, or one that the quest opened and the player passed by.
            is_new = (owned && !player.Get<Stories>().IsCleared(row.id)).ToFlag(),
            part_id = row.part_id,
            is_side = row.is_side,
            release = row.release,
        };
    }

    /// <summary>
    /// The shelf must match as well as the key, because the key is a chapter number on shelves 1
    /// and 2 and an event id on the others, and the same number could occur in both. IsAfterOwned
    /// relies on the sorting.
    /// </summary>
    private static IEnumerable<LibraryScenario> StoriesOf(LibraryChapter chapter, Player player) => player.World.Table<LibraryScenario>()
        .Where(row => row.read_category_type == chapter.read_category_type && row.chapter == chapter.Key).OrderBy(row => row.sort_no);

    private static bool IsAfterOwned(LibraryScenario row, LibraryChapter chapter, Player player)
    {
        var stories = StoriesOf(chapter, player).ToList();
        // A side story follows whichever story stands just before it; any other follows the
        // earlier one whose next_id names it. With 11 (next 13), side story 12 and then 13, both
        // 12 and 13 require 11. A story that is not the first and has no such predecessor cannot
        // be bought.
        var before = stories.TakeWhile(each => each.id != row.id).LastOrDefault(each => row.is_side == 1 || each.next_id == row.id);
        return stories.FirstOrDefault()?.id == row.id || (before is not null && IsOwned(before, player));
    }

    /// <summary>
    /// A birthday story can also be won as a step of a party, and then counts as owned without a
    /// purchase. No step for the story, or no party of the player's for its event, gives false.
    /// </summary>
    private static bool IsClaimedAtParty(LibraryScenario row, Player player) =>
        Array.Find(player.World.Table<CelebrationStep>(), step => step.scenario_id == row.id) is { } step
        && player.Get<Celebrations>().Parties.TryGetValue(step.event_id, out var party) && party.Claimed.Contains(step.id);
}
