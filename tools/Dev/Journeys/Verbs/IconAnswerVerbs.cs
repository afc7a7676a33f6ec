using System.Text.RegularExpressions;
using EngineUtil;
using EngineUtil.Scene;
using Hexmoor.Platform;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.EventList;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace Hexmoor.Dev;

/// <summary>Taps every icon of the home, as a player trying each one would, and fails on those that answer nothing.</summary>
internal static partial class IconAnswerVerbs
{
    private const float AnswerPatience = 5;
    private const float ToastPatience = 15;
    private const float WayBackPatience = 90;
    private const float BetweenBackKeys = 1.5f;
    private const int UnheardBackKeys = 2;
    private const int MostSwipes = 8;
    private const float SettlePatience = 30;
    private const float MarkPatience = 8;
    private const float DarkLook = 3;

    // A badge's, a dot's or a short chip's size at most, in canvas units: larger things in the same rose are buttons and pictures.
    private const float WidestMark = 140;
    private const float TallestMark = 40;

    // A swipe of a third of the folder's width: short of half a page, it turns one page by its flick alone.
    private const float SwipeShare = 1 / 3f;

    private static readonly Target pageRight = new("@PageRight*");
    private static readonly Target pageLeft = new("@PageLeft*");
    private static readonly Target allApps = new("@AllApps");
    private static readonly Target appList = new("@AppList");
    private static readonly Target folderPanel = new("@EventListPanel");
    private static readonly Target questIcon = new("@Slots/App_Quest");
    private static readonly Target launcherHandle = new("@Handle/Open");
    private static readonly Target launcherFolder = new("@Dock/Events");
    private static readonly Target launcherList = new("$LAUNCHER_ALL_APPS");
    private static readonly Target launcherListShown = new("@Launcher/Dock_AppList_Anim");
    private static readonly Target mapFolder = new("@eventButton/EventFolder");
    private static readonly Target mapFolderOpen = new("@FolderClose");

    [Verb("every-icon-answers [list=own|all] [away=yes] [looks=no] [within=5]",
        "Taps each icon of the dock, of the home's pages (the main page's own beside the character among them), of the list of all apps "
        + "(those of its own, or all of them again) and of every page of each folder, each folder's own icon once, with away=yes the "
        + "launcher's folder over the quest map and each event of the map's own folder of events too, and fails "
        + "unless each opens its screen, a dialog, a page or a sheet, or says why not, within the time; where its badge is lit and "
        + "nothing in what it opens is marked or can be taken; where its badge is dark and what it opens marks something or offers a "
        + "claim; and where a folder's badge disagrees with the icons inside it. After each it goes back to the home by the back key, a "
        + "dialog's or a sheet's button, or the guide. With looks=yes it judges the home and each screen that an icon opens as looks-whole "
        + "does, and fails on what it finds there too, saying how many screens it judged.")]
    public static void EveryIconAnswers(Journey journey, JourneyLine line)
    {
        var within = line.Number("within", AnswerPatience);
        GoHome(journey, line, baseline: 0, first: true);
        var baseline = BackButtonManager.backActions.Count;
        var rose = BadgeFill();
        var silent = new List<string>();
        var disagree = new List<string>();
        var looks = line.Option("looks") == "yes" ? new List<string>() : null;
        var judged = 0;
        void Judge(string where)
        {
            if (looks is not null)
            {
                judged++;
                looks.AddRange(ScreenLooks.Settled(journey).Select(fault => $"{where}: {fault}"));
            }
        }

        Judge("the home");
        var icons = IconsUnder("/Slots/").Select(name => Icon("dock", $"@Slots/{name}"))
            .Concat(IconsUnder("/Apps/").Select(name => Icon("page", $"@Apps/{name}")))
            .Concat(Shortcuts().Select(name => Icon("page", $"@Shortcuts/{name}")))
            .ToList();
        // The list holds the same icons as the pages, by the same names: with list=own only the list's own are tapped there, and with
        // list=all each again, as a second press of the same icon.
        OpenAppList(journey, line);
        var onPages = icons.Select(icon => NameOf(icon.Target)).ToHashSet();
        var again = line.Option("list") == "all";
        icons.AddRange(IconsUnder("/AppList/").Where(name => again || !onPages.Contains(name)).Select(name => Icon("list", $"@AppList/{name}")));
        GoHome(journey, line, baseline);
        var away = line.Option("away") == "yes";
        if (away)
        {
            // The launcher's folder holds the events of its own rule, beside the home's: its icons are pressed from it again.
            icons.Add(Icon("launcher", launcherFolder.ToString()));
        }

        // A folder's own icons are tapped after the others, each from the folder opened again, every one of every page, whatever
        // else holds an icon of the same name; a folder met twice, as on a page and again in the list, gives its icons once.
        var opened = new HashSet<string>();
        var worn = new List<(string Name, string Where, string Mark)>();
        for (var next = 0; next < icons.Count; next++)
        {
            var (place, target, folder) = icons[next];
            // An icon in a folder closes the folder as it answers: what it brings is read against the home as it stood before the folder.
            Snapshot? outside = null;
            var point = folder is { } holder ? ReachInFolder(journey, line, holder, target, out outside) : Reach(journey, line, place, target);
            if (place == "launcher" && folder is null)
            {
                // The launcher's dock and list of all apps wear the badges of the same apps and events as the home's.
                var launcher = LauncherMarks(journey);
                Console.WriteLine($"  The launcher's dock and list: {string.Join(", ", launcher.Select(entry => $"{entry.Name} [{entry.Mark}]"))}");
                worn.AddRange(launcher);
            }

            var where = folder is { } of ? $"{target} in the folder {of.Target}" : $"{target} on the {place}";
            var icon = IconAt(point);
            var mark = icon is null ? null : MarkOf(icon);
            var before = MarksShown(rose);
            var (came, answer) = Answers(journey, point, within, outside);
            if (icon is not null)
            {
                worn.Add((NameOf(target), where, mark ?? "none"));
            }

            if (came == Came.Nothing)
            {
                silent.Add(where);
            }
            else if (icon is EventFolderMenuUI && came == Came.Folder)
            {
                var inside = IconsInFolder();
                var lit = inside.Where(entry => MarkOf(entry) is not null).Select(entry => entry.SceneObject.Name).ToList();
                if ((mark is null) != (lit.Count == 0))
                {
                    disagree.Add(mark is null
                        ? $"{where} shows no badge, while {string.Join(", ", lit)} inside it wear one"
                        : $"{where} wears the badge {mark}, while no icon inside it wears one");
                }
                else if (Counts(icon) && inside.Where(entry => entry.BadgeCount > 0).All(Counts)
                    && icon.BadgeCount != inside.Sum(entry => entry.BadgeCount))
                {
                    disagree.Add($"{where} counts {icon.BadgeCount}, while the icons inside it count {inside.Sum(entry => entry.BadgeCount)}");
                }

                if (opened.Add(place == "launcher" ? $"launcher {NameOf(target)}" : NameOf(target)))
                {
                    icons.AddRange(inside.Select(entry => entry.SceneObject.Name).Distinct()
                        .Select(name => (Place: "folder", Target: new Target($"@EventListPanel/{name}"), Folder: ((string, Target)?)(place, target))));
                }
            }
            else if (icon is not null && came is Came.App or Came.Scene or Came.Dialog or Came.Page && Disagreement(journey, icon, mark, before, rose, came == Came.Page) is { } fault)
            {
                disagree.Add($"{where} {fault}");
            }

            // An app is named once it has opened, whichever icon opened it.
            var opens = came == Came.App && !AppSceneManager.IsLoading && AppSceneManager.LatestScene is { } app ? $"{answer} {app.SceneObject.Name}" : answer;
            Console.WriteLine($"  {where}{(mark is null ? "" : $" [{mark}]")}: {opens}");

            if (came != Came.Nothing)
            {
                Judge(where);
            }

            // With shots asked for, each answer is kept, so that one sheet shows what every icon opens.
            if (journey.Options.ShotFolder is { } shots && came != Came.Nothing)
            {
                journey.Wait(looks is null ? 1 : 0);
                journey.SaveShot(Path.Combine(shots, $"{next + 1:00}-{NameOf(target)}.png"));
            }

            GoHome(journey, line, baseline);
        }

        if (away)
        {
            PressMapEvents(journey, line, baseline, within, rose, silent, disagree);
        }

        // An icon's badge is its class's: the same app or event wears the same mark wherever it stands, in the dock, on a page, in the
        // list or in a folder.
        disagree.AddRange(worn.GroupBy(entry => entry.Name).Where(group => group.Select(entry => entry.Mark).Distinct().Count() > 1)
            .Select(group => $"{group.Key} wears {string.Join(", ", group.Select(entry => $"{entry.Mark} as {entry.Where}"))}"));
        var places = icons.GroupBy(icon => icon.Place).Select(group => $"{group.Count()} on the {group.Key}");
        Console.WriteLine($"  Tapped {icons.Count} icons ({string.Join(", ", places)}); {icons.Count - silent.Count} answered.");
        if (looks is not null)
        {
            Console.WriteLine($"  Judged the looks of {judged} screens; {looks.Count} faults.");
        }

        var faults = silent.Count > 0 ? [$"Tapped {icons.Count} icons, and these answered nothing: {string.Join(", ", silent)}."] : new List<string>();
        faults.AddRange(disagree);
        faults.AddRange(looks ?? []);
        if (faults.Count > 0)
        {
            throw new JourneyFailure(string.Join(Environment.NewLine, faults));
        }
    }

    /// <summary>
    /// Whether what the icon opened agrees with its badge: lit, something in it is marked or can be taken; dark, nothing in it is. An
    /// event's icon that leads into a shared app, the draws or the shop, finds there that app's own marks, which that app's icon
    /// counts: it is judged only where it is lit. An app that counts less than its screens mark says so in <see cref="CountsLess"/>.
    /// Only the marks of what the icon counts bear it out (<see cref="MarksNotCounted"/>), and a count is held to their number. An
    /// icon that turns the home to a page of its own is held to that page's marks, the icons' own badges aside.
    /// </summary>
    private static string? Disagreement(Journey journey, MenuIconBase icon, string? mark, HashSet<Shape> before, string rose, bool page)
    {
        journey.TryWaitUntil(() => !AppSceneManager.IsLoading && EventSystemInstance.Enabled, SettlePatience);
        // An event's icon that turns to the missions' page finds there every tab's marks, which the missions' icon counts.
        var shared = LeadsIntoSharedApp(icon) || (page && icon is EventMenuUI);
        if (mark is null && (shared || CountsLess.ContainsKey(icon.SceneObject.Name)))
        {
            return null;
        }

        OpenCountedTab(journey, icon);
        var sight = new Sight(before, rose, path => CountedBy(icon, path, MarksNotCounted), page);
        if (Judged(journey, mark, sight) is { } fault)
        {
            return fault;
        }

        // What a screen marks may come in over a few frames, tab by tab: the count is read again until it agrees, or the patience ends.
        return mark is null || shared || journey.TryWaitUntil(() => CountDisagreement(icon, sight) is null, MarkPatience) ? null : CountDisagreement(icon, sight);
    }

    /// <summary>Whether what opened, now settled, agrees with the badge: lit, something in it is marked or can be taken; dark, nothing is.</summary>
    private static string? Judged(Journey journey, string? mark, HashSet<Shape> before, string rose) =>
        Judged(journey, mark, new Sight(before, rose, _ => true, Page: false));

    private static string? Judged(Journey journey, string? mark, Sight sight)
    {
        if (mark is not null)
        {
            return journey.TryWaitUntil(() => WhatWaits(sight).Count > 0, MarkPatience)
                ? null
                : $"wears the badge {mark}, while nothing in what it opens is marked or can be taken";
        }

        journey.Wait(DarkLook);
        return WhatWaits(sight) is { Count: > 0 } waiting
            ? $"shows no badge, while what it opens marks or offers {string.Join(", ", waiting)}"
            : null;
    }

    /// <summary>
    /// What an icon's press is judged by: the marks shown before it, the badges' rose, which marks are of what the icon counts, and
    /// whether it turned the home's page, whose own marks then count.
    /// </summary>
    private sealed record Sight(HashSet<Shape> Before, string Rose, Func<string, bool> Counted, bool Page);

    private static bool LeadsIntoSharedApp(MenuIconBase icon) =>
        icon.layoutData?.appType == HomeIcon.Revivalgacha
        || (icon is EventMenuUI && icon.SceneObject.Name.StartsWith("Event_", StringComparison.Ordinal)
            && int.TryParse(icon.SceneObject.Name["Event_".Length..], out var id)
            && (EventIconType?)EventIconManager.GetIconData(id)?.IconType is EventIconType.Gacha or EventIconType.Sale);

    /// <summary>The apps whose icon by its rule counts only some of what their screens mark, and what it counts.</summary>
    private static readonly Dictionary<string, string> CountsLess = new()
    {
        ["App_RoomDate"] = "a memory-box date not yet had, dailies aside; a floor's happening and a place not yet visited are marked inside only",
        ["Event_-999"] = "a revival not yet shown whose date has come; one that can be brought back for free is not counted, and says so on its own tab",
    };

    /// <summary>
    /// What the screen marks as waiting that it did not mark before, the home's own aside (unless the press turned to a page of the
    /// home): a badge or dot that was not there, a lit claim, or a word that says a thing is ready to take, as a finished job's.
    /// </summary>
    private static List<string> WhatWaits(Sight sight) =>
    [
        .. NewMarks(sight).Select(owner => owner.Transform.Path).Take(4),
        .. ClaimVerbs.LitClaims().Select(claim => $"a lit \"{claim}\"").Take(4),
        .. ReadyWords().Distinct().Select(word => $"\"{word}\"").Take(1),
    ];

    /// <summary>
    /// The marks that came into sight, each once by the part that draws it, among those of what the icon counts: the home's own
    /// are set aside, but for a page of the home that the press turned to, where the icons' own badges are.
    /// </summary>
    private static List<SceneObject> NewMarks(Sight sight, bool outOfSight = false) =>
    [
        .. MarksShown(sight.Rose, outOfSight).Except(sight.Before).Select(MarkOwner)
            .Where(owner => (sight.Page ? owner.GetComponentInParent<MenuIconBase>() is null : !owner.Transform.Path.StartsWith(HomeScene, StringComparison.Ordinal))
                && sight.Counted(owner.Transform.Path))
            .Distinct(),
    ];

    // The home's own marks, as a banner's that turns into sight behind a dialog, are the home's, each held by checks of its own.
    private static readonly string HomeScene = $"{SceneId.SceneHomeNew}/";

    // A finished job's pay to collect, and a call that waits for the player to make it, which its room's row says in words.
    private static readonly string[] ReadyKeys = ["JOBS_JOBSINFO_FINISHED_JOBS", "LINE_HISTORY_PHONE_UNREAD_MINE"];

    /// <summary>The words shown that say a thing is ready to take, once for each thing that says so.</summary>
    private static IEnumerable<string> ReadyWords()
    {
        var words = ReadyKeys.Select(key => Target.Flatten(LocalizeManager.Get(key))).ToHashSet();
        return EngineObject.FindObjectsOfType<Label>().Where(label => label.SceneObject.ActiveInHierarchy).Select(label => Target.Flatten(label.PlainText))
            .Where(words.Contains);
    }

    /// <summary>
    /// The badges, dots and NEW marks that the screen draws in the badges' rose, as the icons' own count badge is, named as marks (a
    /// tag in the same rose, such as a sale's or a "Hot" film's, marks nothing waiting), under a dialog that stands over them too, as a
    /// screen's first explanation does: a player closes it and finds them.
    /// </summary>
    /// <remarks>With outOfSight, the marks of a list that shows are taken whether or not they are scrolled into sight.</remarks>
    private static HashSet<Shape> MarksShown(string rose, bool outOfSight = false) =>
    [
        .. EngineObject.FindObjectsOfType<Shape>().Where(shape => (shape.Fill.ToHex() == rose || IsNewChip(shape)) && shape.Enabled && shape.SceneObject.ActiveInHierarchy
            && (MarkName().IsMatch(shape.SceneObject.Name) || MarkName().IsMatch(shape.Transform.Parent?.Name ?? ""))
            && shape.RectTransform.Rect.Size is { X: <= WidestMark, Y: <= TallestMark }
            && (WidgetQuery.VisibleArea(shape.SceneObject) is not null
                || (outOfSight && shape.GetComponentInParent<ScrollView>() is { } list && WidgetQuery.VisibleArea(list.SceneObject) is not null))),
    ];

    /// <summary>A chip named as a NEW mark, whatever its fill: a film's, in the cinema's list, wears the channel's own colour.</summary>
    private static bool IsNewChip(Shape shape) => shape.SceneObject.Name == "New" && shape.GetComponentInChildren<Label>() is not null;

    /// <summary>The fill of the icons' count badge, which the game's badges share, read on the home where the icons stand.</summary>
    private static string BadgeFill() =>
        EngineObject.FindObjectsOfType<MenuIconBase>().SelectMany(icon => icon.GetComponentsInChildren<BadgeNumIcon>())
            .SelectMany(badge => badge.GetComponentsInChildren<Shape>()).Select(shape => shape.Fill.ToHex()).FirstOrDefault()
        ?? throw new JourneyFailure("No icon of the home has a count badge to read the badges' colour from.");

    /// <summary>The icon's badge as drawn: its count or mark, and a count of news from friends beside it; null when it shows none.</summary>
    private static string? MarkOf(Component icon)
    {
        var marks = icon.GetComponentsInChildren<BadgeNumIcon>().Where(badge => badge.BadgeNum > 0 && badge.SceneObject.ActiveInHierarchy)
            .Select(badge => badge.IsDrawNumber ? $"{badge.BadgeNum}" : "!")
            .Concat(icon.GetComponentsInChildren<BadgeNumFriendIcon>().Where(badge => badge.BadgeCount > 0 && badge.SceneObject.ActiveInHierarchy)
                .Select(badge => $"{badge.BadgeCount} from friends"))
            .ToList();
        return marks.Count == 0 ? null : string.Join(", ", marks);
    }

    /// <summary>Whether the icon's badge shows its count, rather than a mark alone.</summary>
    private static bool Counts(MenuIconBase icon) => icon.GetComponentsInChildren<BadgeNumIcon>().All(badge => badge.IsDrawNumber);

    /// <summary>The icon that a press at the point reaches.</summary>
    private static MenuIconBase? IconAt(Vector2 point) => EventSystem.HitAt(point).Target?.GetComponentInParent<MenuIconBase>();

    /// <summary>The icons of the open folder, on every page, those out of sight too.</summary>
    private static List<MenuIconBase> IconsInFolder() =>
    [
        .. EngineObject.FindObjectsOfType<MenuIconBase>()
            .Where(icon => icon.SceneObject.ActiveInHierarchy && icon.Transform.Path.Contains("/EventListPanel/", StringComparison.Ordinal)),
    ];

    private static (string Place, Target Target, (string Place, Target Target)? Folder) Icon(string place, string path) => (place, new Target(path), null);

    private static string NameOf(Target target) => target.ToString()[(target.ToString().LastIndexOf('/') + 1)..];

    /// <summary>Opens the folder again, and swipes its pages on, as a mouse does, until the icon can be pressed.</summary>
    private static Vector2 ReachInFolder(Journey journey, JourneyLine line, (string Place, Target Target) folder, Target target, out Snapshot outside)
    {
        var point = Reach(journey, line, folder.Place, folder.Target);
        outside = Snapshot.Take();
        journey.Tap(point);
        journey.WaitUntil(folderPanel.IsShown, "the folder to open");
        journey.TryWaitUntil(() => EventSystemInstance.Enabled, AnswerPatience);
        for (var swipes = 0; target.FindPressPoint() == null && swipes < MostSwipes; swipes++)
        {
            var pages = EngineObject.FindObjectsOfType<PageScroll>()
                .FirstOrDefault(scroll => scroll.Transform.Path.Contains("/EventListPanel/", StringComparison.Ordinal));
            if (pages is null || WidgetQuery.VisibleArea(pages.SceneObject) is not { } area)
            {
                break;
            }

            var from = area.Center;
            PointerVerbs.Swipe(journey, from, from - new Vector2(area.Width * SwipeShare, 0), flick: true);
            journey.Wait(0.5f);
        }

        return journey.Reach(target);
    }

    /// <summary>The main page's own icons beside the character: the presents, the exchange and the beginner's guide, as shown.</summary>
    private static List<string> Shortcuts() =>
    [
        .. ScreenSurvey.Controls()
            .Where(control => control.SceneObject.ActiveInHierarchy && control.Transform.Parent?.Name == "Shortcuts")
            .Select(control => control.SceneObject.Name)
            .Distinct(),
    ];

    /// <summary>The icons shown under a grid of that name, by their names, each once.</summary>
    private static List<string> IconsUnder(string grid) =>
    [
        .. EngineObject.FindObjectsOfType<MenuIconBase>()
            .Where(icon => icon.SceneObject.ActiveInHierarchy && icon.Transform.Path.Contains(grid, StringComparison.Ordinal))
            .Select(icon => icon.SceneObject.Name)
            .Distinct(),
    ];

    private static Vector2 Reach(Journey journey, JourneyLine line, string place, Target target)
    {
        if (place == "launcher")
        {
            // The launcher stands over every app but the home: it is opened over the quest map.
            OpenQuestMap(journey);
            journey.Tap(journey.Reach(launcherHandle));
            journey.WaitUntil(launcherFolder.IsShown, "the launcher to open");
        }
        else if (place == "list")
        {
            OpenAppList(journey, line);
            // The list is turned until a press reaches the icon's own button: a row that only peeks over its lower edge is not yet there.
            for (var turns = 0; target.FindTapPoint() == null && turns < 40; turns++)
            {
                journey.Hands.Move(journey.Reach(appList));
                journey.Hands.Wheel(-1);
                journey.Wait(0.4f);
            }
        }
        else if (place == "page")
        {
            // The pages are turned back to the first and then on, as the last has no way on and the first no way back.
            PointerVerbs.KeepTapping(journey, Plain(line), [pageLeft], () => target.FindPressPoint() != null || pageLeft.FindPressPoint() == null, "the first page did not show");
            PointerVerbs.KeepTapping(journey, Plain(line), [pageRight], () => target.FindPressPoint() != null, $"{target} could not be reached");
        }

        return journey.Reach(target, tap: true);
    }

    /// <summary>The badges of the open launcher's icons, its dock's and those of its list of all apps, opened for them, every row.</summary>
    private static List<(string Name, string Where, string Mark)> LauncherMarks(Journey journey)
    {
        journey.Tap(journey.Reach(launcherList));
        journey.WaitUntil(launcherListShown.IsShown, "the launcher's list of all apps to open");
        journey.Wait(0.5f);
        return
        [
            .. EngineObject.FindObjectsOfType<MenuIconBase>()
                .Where(icon => icon.SceneObject.ActiveInHierarchy && icon is not EventFolderMenuUI
                    && (icon.Transform.Path.Contains("/Dock_AppList_Anim/", StringComparison.Ordinal) || icon.Transform.Path.Contains("/Dock/Apps/", StringComparison.Ordinal)))
                .Select(icon => (icon.SceneObject.Name, $"@{icon.Transform.Parent?.Name}/{icon.SceneObject.Name} in the launcher", MarkOf(icon) ?? "none")),
        ];
    }

    private static void OpenAppList(Journey journey, JourneyLine line) =>
        PointerVerbs.KeepTapping(journey, Plain(line), [allApps], () => appList.IsShown(), "the list of all apps did not open");

    /// <summary>The line without its options, so that the taps that lead to an icon take their own pace and patience.</summary>
    private static JourneyLine Plain(JourneyLine line) => new(line.Place, line.Verb);

    /// <summary>
    /// Whether the tap led anywhere: an app or a scene began to open, the home turned to another page, a dialog or a sheet came up, or a
    /// toast said why not. A toast that was already up is waited out first, so that it is not taken for the answer. The answer says
    /// what came.
    /// </summary>
    private static (Came Came, string Answer) Answers(Journey journey, Vector2 point, float within, Snapshot? outside)
    {
        journey.TryWaitUntil(() => !ToastCommonManager.IsToastNow, ToastPatience);
        var before = outside ?? Snapshot.Take();
        journey.Tap(point);
        if (!journey.TryWaitUntil(() => Snapshot.Take().AnswersAfter(before), within))
        {
            return (Came.Nothing, $"nothing ({before} before, {Snapshot.Take()} after; a press at {point} reaches {EventSystem.HitAt(point).Target?.Transform.Path ?? "nothing"})");
        }

        return ToastCommonManager.IsToastNow ? (Came.Toast, $"the toast \"{string.Join(" ", ShownTexts<ToastCommon>())}\"")
            : AppSceneManager.NumExecuteAppScenes(true) > before.Apps || AppSceneManager.IsLoading ? (Came.App, "opens the app")
            : SceneManager.CurrentSceneId != before.Scene ? (Came.Scene, $"opens {SceneManager.CurrentSceneId}")
            : HomeUI.CurrentPageIndex != before.Page ? (Came.Page, $"turns to page {HomeUI.CurrentPageIndex}")
            : OpenSheets().Length > before.Sheets ? (Came.Sheet, "opens a sheet")
            : outside is null && folderPanel.IsShown() ? (Came.Folder, $"opens the folder \"{string.Join(" ", ShownTexts<EventListUI>().Take(1))}\"")
            : (Came.Dialog, "opens a dialog");
    }

    private enum Came
    {
        Nothing,
        Toast,
        App,
        Scene,
        Page,
        Sheet,
        Folder,
        Dialog,
    }

    private static IEnumerable<string> ShownTexts<T>()
        where T : Component =>
        EngineObject.FindObjectsOfType<T>().SelectMany(view => view.GetComponentsInChildren<Label>())
            .Where(label => ScreenSurvey.ShownPoint(label.SceneObject) is not null && label.PlainText.Trim() != "")
            .Select(label => Target.Flatten(label.PlainText));

    /// <summary>Back at the idle home, with no app, dialog, sheet or list of apps open over it.</summary>
    private static void GoHome(Journey journey, JourneyLine line, int baseline, bool first = false)
    {
        var end = journey.PlayedSeconds + WayBackPatience;
        var unheard = 0;
        while (!IsHome(baseline, first))
        {
            if (journey.PlayedSeconds > end)
            {
                throw new JourneyFailure($"Waited {WayBackPatience} s to be back at the idle home.");
            }

            if (OpenSheets().SelectMany(sheet => sheet.GetComponentsInChildren<PushButton>())
                .Select(button => ScreenSurvey.PressPoint(button.SceneObject)).FirstOrDefault(point => point != null) is { } answer)
            {
                journey.Tap(answer);
            }
            else if (unheard >= UnheardBackKeys && WayOn(journey, line) is { } way)
            {
                // Some dialogs take no back key while their screen is still opening, and an app's first visit has its guide: a player
                // closes the one by its button and follows the other where it points, on to its end.
                journey.Tap(way);
                unheard = 0;
            }
            else if (!first && EventSystemInstance.Enabled && !AppSceneManager.IsLoading
                && (BackButtonManager.backActions.Count > baseline || AppSceneManager.NumExecuteAppScenes(true) > 0))
            {
                journey.Hands.KeyDown(Key.Escape);
                journey.Step();
                journey.Hands.KeyUp(Key.Escape);
            }

            var before = Snapshot.Take();
            journey.Wait(BetweenBackKeys);
            unheard = Snapshot.Take() == before ? unheard + 1 : 0;
        }
    }

    private static bool IsHome(int baseline, bool first) =>
        HomeVerbs.IsHomeIdle && SceneManager.CurrentSceneId == SceneId.SceneHomeNew && !AppSceneManager.IsLoading
        && AppSceneManager.NumExecuteAppScenes(true) == 0 && OpenSheets().Length == 0 && !appList.IsShown()
        && (first || BackButtonManager.backActions.Count <= baseline);

    /// <summary>Where a press leads on: a close or next button that can be pressed, or else where the guide's hand points, or the middle.</summary>
    private static Vector2? WayOn(Journey journey, JourneyLine line) =>
        Pressable("close") ?? Pressable("next") ?? Pressable("buttonR") ?? (FollowedGuide(journey, line) ? null : Screen.Size / 2);

    private static Vector2? Pressable(string name) => ScreenSurvey.Controls()
        .Where(control => control.SceneObject.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
        .Select(control => ScreenSurvey.PressPoint(control.SceneObject))
        .FirstOrDefault(point => point != null);

    /// <summary>Taps where the guide's hand points, if it points anywhere; a guide's words without a hand go on at a tap anywhere.</summary>
    private static bool FollowedGuide(Journey journey, JourneyLine line)
    {
        try
        {
            GuideVerbs.TapGuide(journey, new JourneyLine(line.Place, "tap-guide within=2"));
            return true;
        }
        catch (JourneyFailure)
        {
            return false;
        }
    }

    private static PhoneSheet[] OpenSheets() => EngineObject.FindObjectsOfType<PhoneSheet>();

    private sealed record Snapshot(int Apps, bool Loading, SceneId Scene, int Page, int BackActions, Action? TopAction, int Sheets, bool Toast)
    {
        public static Snapshot Take() => new(
            AppSceneManager.NumExecuteAppScenes(true), AppSceneManager.IsLoading, SceneManager.CurrentSceneId, HomeUI.CurrentPageIndex,
            BackButtonManager.backActions.Count, BackButtonManager.backActions.TryPeek(out var top) ? top : null, OpenSheets().Length,
            ToastCommonManager.IsToastNow);

        /// <summary>A list of apps that closes as its icon opens a dialog leaves as many back actions, with another on top.</summary>
        public bool AnswersAfter(Snapshot before) =>
            Apps > before.Apps || (Loading && !before.Loading) || Scene != before.Scene || Page != before.Page || Sheets > before.Sheets
            || (Toast && !before.Toast) || BackActions > before.BackActions
            || (BackActions == before.BackActions && BackActions > 0 && TopAction != before.TopAction);
    }

    [GeneratedRegex(@"[Bb]adge|New|[Nn]otice|[Uu]nread|Unwatched|Dot|Count|Limited|Draws")]
    private static partial Regex MarkName();
}
