using EngineUtil;
using EngineUtil.Scene;
using Hexmoor.Platform;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace Hexmoor.Dev;

/// <summary>Taps every icon of the home, as a player trying each one would, and fails on those that answer nothing.</summary>
internal static class IconAnswerVerbs
{
    private const float AnswerPatience = 5;
    private const float ToastPatience = 15;
    private const float WayBackPatience = 90;
    private const float BetweenBackKeys = 1.5f;
    private const int UnheardBackKeys = 2;
    private const int MostDrags = 4;
    private const int DragMoves = 5;
    private const float FolderDrag = 500;

    private static readonly Target pageRight = new("@PageRight*");
    private static readonly Target pageLeft = new("@PageLeft*");
    private static readonly Target allApps = new("@AllApps");
    private static readonly Target appList = new("@AppList");
    private static readonly Target folderPanel = new("@EventListPanel");

    [Verb("every-icon-answers [list=own|all] [within=5]",
        "Taps each icon of the dock, of the home's pages (the main page's own beside the character among them), of the list of all apps "
        + "(those of its own, or all of them again) and of the folders, and fails "
        + "unless each opens its screen, a dialog, a page or a sheet, or says why not, within the time; after each it goes back to the "
        + "home by the back key, a dialog's or a sheet's button, or the guide.")]
    public static void EveryIconAnswers(Journey journey, JourneyLine line)
    {
        var within = line.Number("within", AnswerPatience);
        GoHome(journey, line, baseline: 0, first: true);
        var baseline = BackButtonManager.backActions.Count;
        var silent = new List<string>();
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

        // A folder's own icons are tapped after the others, each from the folder opened again, those of the pages and the list aside.
        var seen = icons.Select(icon => NameOf(icon.Target)).ToHashSet();
        for (var next = 0; next < icons.Count; next++)
        {
            var (place, target, folder) = icons[next];
            var point = folder is { } holder ? ReachInFolder(journey, line, holder, target) : Reach(journey, line, place, target);
            if (!Answers(journey, point, within))
            {
                silent.Add($"{target} on the {place}");
            }
            else if (folder is null && target.Candidates().Any(found => found.GetComponent<EventFolderMenuUI>() != null) && folderPanel.IsShown())
            {
                icons.AddRange(IconsUnder("/EventListPanel/").Where(seen.Add)
                    .Select(name => (Place: "folder", Target: new Target($"@EventListPanel/{name}"), Folder: ((string, Target)?)(place, target))));
            }

            GoHome(journey, line, baseline);
        }

        var places = icons.GroupBy(icon => icon.Place).Select(group => $"{group.Count()} on the {group.Key}");
        Console.WriteLine($"  Tapped {icons.Count} icons ({string.Join(", ", places)}); {icons.Count - silent.Count} answered.");
        if (silent.Count > 0)
        {
            throw new JourneyFailure($"Tapped {icons.Count} icons, and these answered nothing: {string.Join(", ", silent)}.");
        }
    }

    private static (string Place, Target Target, (string Place, Target Target)? Folder) Icon(string place, string path) => (place, new Target(path), null);

    private static string NameOf(Target target) => target.ToString()[(target.ToString().LastIndexOf('/') + 1)..];

    /// <summary>Opens the folder again, and drags its row of icons along until the icon can be pressed.</summary>
    private static Vector2 ReachInFolder(Journey journey, JourneyLine line, (string Place, Target Target) folder, Target target)
    {
        journey.Tap(Reach(journey, line, folder.Place, folder.Target));
        journey.WaitUntil(folderPanel.IsShown, "the folder to open");
        for (var drags = 0; target.FindPressPoint() == null && drags < MostDrags; drags++)
        {
            var from = journey.Reach(folderPanel);
            journey.Hands.Move(from);
            journey.Hands.Press();
            journey.Step();
            for (var move = 1; move <= DragMoves; move++)
            {
                journey.Hands.Move(from + new Vector2(-FolderDrag * move / DragMoves, 0));
                journey.Step();
            }

            journey.Hands.Release();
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
        if (place == "list")
        {
            OpenAppList(journey, line);
            for (var turns = 0; target.FindPressPoint() == null && turns < 40; turns++)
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

        return journey.Reach(target);
    }

    private static void OpenAppList(Journey journey, JourneyLine line) =>
        PointerVerbs.KeepTapping(journey, Plain(line), [allApps], () => appList.IsShown(), "the list of all apps did not open");

    /// <summary>The line without its options, so that the taps that lead to an icon take their own pace and patience.</summary>
    private static JourneyLine Plain(JourneyLine line) => new(line.Place, line.Verb);

    /// <summary>
    /// Whether the tap led anywhere: an app or a scene began to open, the home turned to another page, a dialog or a sheet came up, or a
    /// toast said why not. A toast that was already up is waited out first, so that it is not taken for the answer.
    /// </summary>
    private static bool Answers(Journey journey, Vector2 point, float within)
    {
        journey.TryWaitUntil(() => !ToastCommonManager.IsToastNow, ToastPatience);
        var before = Snapshot.Take();
        journey.Tap(point);
        return journey.TryWaitUntil(() => Snapshot.Take().AnswersAfter(before), within);
    }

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
}
