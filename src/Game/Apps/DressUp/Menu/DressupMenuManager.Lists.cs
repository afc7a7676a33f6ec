/*
 * Fills the open tab with icons made from the current character's records, keeping those that
 * IsLineupCollection accepts. Costumes and backgrounds go through CreateGrid, music and voices
 * through CreateSoundList, and stills through a coroutine that may first wait for a server answer.
 * Create puts the icons in the shared menuIcons list, so the old ones must be cleared before a
 * builder runs. The builders also read prevViewSelectCollection, which has to be set beforehand,
 * to find the item to scroll to.
 */
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

// The builders of the five lists.
public sealed partial class DressupMenuManager
{
    private const string NoMovieStillKey = "VIDIVOZU_MOVIE_STILL_NO";
    private const int PremiumHomeStill = 2;
    private const int StandingMission = 1;

    /// <summary>The row of a grid that the index-th cell lies in.</summary>
    public static int RowOf(int index, float listWidth, float cellWidth)
    {
        // The cast drops a partly fitting column: a width of 640 with cells of 150 gives 4
        // columns, so index 9 lies in row 2. A zero cell width, or a list narrower than one cell,
        // gives 0 columns and therefore row 0 instead of a division by zero.
        var columns = cellWidth > 0 ? (int)(listWidth / cellWidth) : 0;
        return columns > 0 ? Math.Max(index / columns, 0) : 0;
    }

    private static void ScrollTo(RectTransform? content, float y)
    {
        if (content != null)
        {
            content.LocalPosition = content.LocalPosition with { Y = y };
        }
    }

    private static IEnumerable<T> Listed<T>(T[]? list) where T : Collection.List.Entry =>
        list.Rows().Where(entry => IsLineupCollection(entry.id, entry.is_get));

    /// <summary>
    /// Makes an icon and records it in menuIcons, which is what selection, the tab's New mark and
    /// ClearMenuIcons work from. A missing template gives null, and the callers then stop their
    /// loop.
    /// </summary>
    private T? Create<T>(SceneObject? template, RectTransform parent) where T : BaseMenuIcon
    {
        var icon = template != null ? Instantiate<T>(template, parent) : null;
        if (icon != null)
        {
            SetActive(icon, true);
            menuIcons.Add(icon);
        }

        return icon;
    }

    private void CreateDressupIcons() => CreateGrid<DressupMenuIcon, Collection.List.CostumeList>(Current?.CostumeList, costumeIconTemplate,
        contentCostume, (scrollCostume, scrollCostumeRect, layoutCostume), CostumeRowHeight, (icon, entry) => icon.Initialize(entry));

    private void CreateBackGroundIcons() => CreateGrid<BackGroundMenuIcon, Collection.List.HomeImageList>(Current?.ImageList,
        backGroundIconTemplate, contentBG, (scrollBG, scrollBGRect, layoutBG), BackgroundRowHeight, (icon, entry) => icon.Initialize(entry));

    private void CreateGrid<TIcon, TEntry>(TEntry[]? list, SceneObject? template, RectTransform? content,
        (ScrollView? View, RectTransform? Rect, GridLayout? Grid) scroll, float rowHeight, Action<TIcon, TEntry> initialize)
        where TIcon : BaseMenuIcon
        where TEntry : Collection.List.Choice
    {
        if (Current is null || content == null)
        {
            return;
        }

        SetActive(noText, false);
        // The count covers icons made, not records read, so filtered records do not shift the
        // target row. A target of -1 means that nothing was asked for or found.
        var (count, target) = (0, -1);
        foreach (var entry in Listed(list))
        {
            if (Create<TIcon>(template, content) is not { } icon)
            {
                break;
            }

            initialize(icon, entry);
            // While IsMovieStill is true, is_set is ignored here and no icon of the grid gets the
            // selection frame on opening.
            if (entry.is_set == 1 && !VidivozuSystem.IsMovieStill)
            {
                icon.IsSelect(true, false);
            }

            if (target < 0 && entry.id == prevViewSelectCollection?.collection_id)
            {
                target = count;
            }

            count++;
        }

        if (target >= 0 && scroll is { View: not null, Rect: { } area, Grid: { } grid })
        {
            // The content moves by whole rows: a costume at index 9 in 4 columns is in row 2, so Y
            // becomes 2 * 160 = 320.
            ScrollTo(content, RowOf(target, area.Rect.Width, grid.CellSize.X) * rowHeight);
        }
    }

    private void CreateBgmIcons() => CreateSoundList<BgmMenuIcon, Collection.List.HomeBgmList>(Current?.BgmList, bgmIconTemplate, (icon, entry) =>
    {
        icon.Initialize(entry);
        if (entry.is_set == 1)
        {
            // The second true also disables the button of the tune in use, so it cannot be tapped
            // again.
            icon.IsSelect(true, true);
        }
    });

    private void CreateVoiceIcons() =>
        CreateSoundList<VoiceMenuIcon, Collection.List.VoiceList>(Current?.VoiceList, voiceIconTemplate, (icon, entry) => icon.Initialize(entry));

    private void CreateSoundList<TIcon, TEntry>(TEntry[]? list, SceneObject? template, Action<TIcon, TEntry> initialize)
        where TIcon : BaseMenuIcon
        where TEntry : Collection.List.Entry
    {
        if (Current is null || scrollSound == null || contentSound == null || layoutSound == null)
        {
            return;
        }

        SetActive(noText, false);
        // Music and voices share this content, so the position left by the other tab is reset
        // before filling.
        ScrollTo(contentSound, 0);
        var (count, target, size) = (0, -1, 0f);
        foreach (var entry in Listed(list))
        {
            if (Create<TIcon>(template, contentSound) is not { } icon)
            {
                break;
            }

            initialize(icon, entry);
            // The first icon's height stands for the whole column. With a height of 90, a target
            // at index 3 scrolls to 270.
            if (count == 0)
            {
                size = icon.Rect?.SizeDelta.Y ?? 0;
            }

            if (target < 0 && entry.id == prevViewSelectCollection?.collection_id)
            {
                target = count;
            }

            count++;
        }

        if (target >= 0)
        {
            ScrollTo(contentSound, size * target);
        }
    }

    /// <summary>
    /// Runs as a coroutine because the ways of getting stills may have to be requested first. If
    /// they are already there, it reaches its end without yielding, before SetLineupIcons forgets
    /// the chosen item.
    /// </summary>
    private IEnumerator CreateMovieStillIcons()
    {
        if (Current is not { } data || contentBG == null || layoutBG == null)
        {
            yield break;
        }

        ScrollTo(contentBG, 0);
        if (data.MovieStillList is null)
        {
            ShowNoText(true);
            yield break;
        }

        if (TargetAccessManager.Get(SceneType.Vidivozu) is null)
        {
            yield return WaitForWays();
        }

        var (index, target, size) = (0, -1, 0f);
        // This is read again after the wait, as the request may have filled it. If it is still
        // null, CanStillBeHad receives null and answers true, so a failed request does not hide
        // unowned stills.
        var ways = TargetAccessManager.Get(SceneType.Vidivozu);
        foreach (var entry in Listed(data.MovieStillList))
        {
            // The master row decides which of the two icon kinds is made, so a record without one
            // is left out.
            if (ResponseCache.GetMasterCollection(entry.id) is not { } master)
            {
                continue;
            }

            if (master.CollectionType is CollectionType.HomeStill or CollectionType.Still)
            {
                // The way is checked for unowned stills only; an owned one stays listed after its
                // way has closed.
                if (entry.is_get == 0 && !CanStillBeHad(ways?.GetTypeAndId(TaTargetType.Collection, entry.id)))
                {
                    continue;
                }

                if (Create<StillMenuIcon>(stillIconTemplate, contentBG) is not { } still)
                {
                    break;
                }

                // The type is tested first, so the home still row is looked up only for a
                // HomeStill, and a missing row counts as not premium.
                var premium = master.CollectionType == CollectionType.HomeStill
                    && ResponseCache.GetMasterHomeStill(entry.id)?.home_still_type == PremiumHomeStill;
                still.Initialize(entry, premium);
                if (entry.is_set == 1)
                {
                    still.IsSelect(true, false);
                }
            }
            else
            {
                if (Create<MovieStillIcon>(movieStillIconTemplate, contentBG) is not { } moving)
                {
                    break;
                }

                moving.Initialize(entry);
                if (entry.is_set == 1)
                {
                    moving.IsSelect(true, false);
                }

                if (index == 0)
                {
                    size = moving.Rect?.SizeDelta.Y ?? 0;
                }

                if (target < 0 && entry.id == prevViewSelectCollection?.collection_id)
                {
                    target = index;
                }
            }

            index++;
        }

        // Only a list built without waiting for the ways still knows what it was opened for.
        if (target >= 0)
        {
            ScrollTo(contentBG, size * target);
        }

        // Covers a list that exists but had all its records filtered out; the null list was
        // answered above.
        ShowNoText(menuIcons.Count == 0);
    }

    private void ShowNoText(bool shown)
    {
        SetText(noText, LocalizeManager.Get(NoMovieStillKey));
        SetActive(noText, shown);
    }

    private IEnumerator WaitForWays()
    {
        EventSystemInstance.Enabled = false;
        // The request's own run ends however it ends, so input comes back with it, thrown out of or stopped too.
        var finished = false;
        var asking = StartRoutine(TargetAccessManager.WaitRequest(SceneType.Vidivozu, () => finished = true));
        // The callback or the end of the routine stops the wait, so a request that ends without
        // calling back cannot hold input forever. A null routine stops it at once.
        while (!finished && asking is { IsDone: false })
        {
            LoadingManager.SetSimpleLoading(true);
            yield return null;
        }

        LoadingManager.SetSimpleLoading(false);
        EventSystemInstance.Enabled = true;
    }

    // An unowned still shows only while the way to it is open.
    private static bool CanStillBeHad(TargetAccess.Target? target)
    {
        // Only the first way is looked at. Having no target or no way on record does not count as
        // closed, so the still is listed.
        if (target?.access.Rows().FirstOrDefault() is not { } way)
        {
            return true;
        }

        var now = GameTimer.Now;
        // A present counts once its sent time has come, and a login bonus while its release time
        // is not before now. A bonus with release 12:00 passes at 11:59 and fails at 12:01. Kinds
        // not named here pass.
        return (TaAccessType)way.access_type switch
        {
            TaAccessType.Present => PresentDataManager.GetByID(way.id) is { } present && present.SentTime <= now,
            TaAccessType.LoginBonus => (ResponseCache.InfoGetLoginBonusList?.login_bonus.list).Rows()
                .Any(bonus => bonus.login_bonus_id == way.id && bonus.release.ToDateTime() >= now),
            TaAccessType.Mission => MissionIsOpen(way.id),
            _ => true,
        };
    }

    private static bool MissionIsOpen(int missionId)
    {
        var mission = (ResponseCache.MetaGetData?.master_mission.tab).Rows().SelectMany(tab => tab.mission.Rows())
            .FirstOrDefault(row => row.mission_id == missionId);
        // The mission must be in the master data. One of type 1 must also be in the player's own
        // mission list, while other types need only the master row.
        return mission is not null
            && (mission.mission_type != StandingMission || (ResponseCache.InfoGetMissionList?.mission.list).Rows().Any(row => row.mission_id == missionId));
    }
}
