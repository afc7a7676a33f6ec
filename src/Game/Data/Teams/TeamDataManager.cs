/*
 * Keeps the player's numbered teams in teamList, the recommended team apart from them, and the
 * choices made for the coming battle. SetTeam first makes blank teams so that the numbers 1 to
 * max_no exist, then puts the received rows in by number. useTeamNo picks the team that
 * GetTeamDataByCurrentTarget returns. The items in useItemDataList feed the PowerUpValue of
 * TeamData, and AddUsedItemData replaces a listed power-up instead of adding a second.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's battle teams and the settings of the battle being prepared.</summary>
public static partial class TeamDataManager
{
    public const int TeamHpDefaultValue = 100;
    public const int RecommendedTeamNo = 0;
    public const int SlotCount = 3;

    private const int EmptySlot = -1;
    private const int PowerUpItemType = 1;

    public static List<TeamData> teamList { get; private set; } = [];

    public static int useTeamNo { get; set; }

    public static bool isBossAverage { get; set; }

    /// <summary>
    /// Held outside teamList, so Find, Reset and Clear do not reach it.
    /// </summary>
    public static TeamData? saveRecommendedTeam { get; set; }

    public static int maxTeamNum { get; private set; }

    /// <summary>The support items chosen for the battle.</summary>
    public static List<ItemDataManager.ItemData> useItemDataList { get; } = [];

    public static void SetTeam(Team? team)
    {
        if (team?.list is null)
        {
            return;
        }

        // On an empty list, max_no 4 with rows 0, 1 and 3 leaves teams 2 and 4 blank, their card
        // ids all -1, while row 0 goes to saveRecommendedTeam.
        for (var no = 1; no <= team.max_no; no++)
        {
            if (Find(no) is null)
            {
                teamList.Add(new TeamData(CreateRow(no, $"Unit{no}", _ => EmptySlot, _ => EmptySlot)));
            }
        }

        foreach (var row in team.list.Rows())
        {
            if (row.no == RecommendedTeamNo)
            {
                saveRecommendedTeam = new TeamData(row);
            }
            else
            {
                teamList.Upsert(new TeamData(row), held => held.team.no);
            }
        }

        maxTeamNum = team.max_no;
    }

    /// <summary>
    /// Null when no team with that number, or no recommended one, has been set.
    /// </summary>
    public static TeamData? GetTeamDataByCurrentTarget() => useTeamNo == RecommendedTeamNo ? saveRecommendedTeam : Find(useTeamNo);

    public static void ResetParameters()
    {
        mainSin = 0;
        subSin = [0];
        useItemDataList.Clear();
    }

    /// <summary>A power-up item takes the place of the one chosen before.</summary>
    public static void AddUsedItemData(ItemDataManager.ItemData item)
    {
        if (PowerUpOf(item) is not null)
        {
            // Choosing the same power-up again also passes through here: it is taken out and then
            // added back below.
            useItemDataList.RemoveAll(listed => PowerUpOf(listed) is not null);
        }

        if (!useItemDataList.Contains(item))
        {
            useItemDataList.Add(item);
        }
    }

    public static void RemoveUsedItemData(ItemDataManager.ItemData item) => useItemDataList.Remove(item);

    /// <summary>Makes every team resolve its cards and work out its power again.</summary>
    public static void Reset() => teamList.ForEach(team => team.Reset());

    public static void Clear() => teamList = [];

    private static TeamData? Find(int no) => teamList.Find(team => team.team.no == no);

    /// <summary>
    /// Null for other item types, and also while no master data is held, when a power-up passes for
    /// an ordinary item.
    /// </summary>
    private static MasterSupportItem.List? PowerUpOf(ItemDataManager.ItemData item) =>
        ResponseCache.MetaGetData?.GetMasterSupportItem(item.ItemId) is { type: PowerUpItemType } support ? support : null;

    private static Team.List CreateRow(int no, string name, Func<int, int> charaIn, Func<int, int> memoryIn) => new()
    {
        no = no,
        name = name,
        chara_id_list = [.. Enumerable.Range(0, SlotCount).Select(slot => new Team.List.CharaIdList { id = charaIn(slot) })],
        memory_id_list = [.. Enumerable.Range(0, SlotCount).Select(slot => new Team.List.MemoryIdList { id = memoryIn(slot) })],
    };
}
