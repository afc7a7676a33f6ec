using System.Numerics;
using System.Reflection;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using UI;

namespace Hexmoor.Server.Tests.Content;

public sealed partial class LabelTextContentTests
{
    /// <summary>The names that an app icon can show: the apps' own, and the events' on their icons.</summary>
    private static readonly string[] IconNameColumns = ["master_event:title", "event_release:icon_title"];

    /// <summary>
    /// Grids that a name on two lines still crowds, by template and the grid's name: this list only shrinks. The home's drawer holds
    /// three rows whole between the header and the dock, with room for names on one line; a name that takes two there (an event's
    /// long title) lets its countdown 2 units into the row below, and the third row's countdown under the drawer's foot.
    /// </summary>
    private static readonly (string Template, string Grid)[] Crowded = [("Scenes/SceneHomeNew", "Content"), ("Scenes/Test_Home", "Content")];

    /// <summary>
    /// Every grid of app icons (the home's pages and drawer, the launcher's list and dock) gives each icon room for its name and the
    /// countdown under it, set with the longest name that the game gives an icon, on two lines where one cannot hold it: the countdown
    /// keeps off the row below, and a list that scrolls shows each row whole or not at all. The launcher's list once showed a raffle's
    /// name on two lines with its "22 days left" cut by the list's foot, and the top of the next row under it.
    /// </summary>
    [Fact]
    public void EveryAppIconsNameAndCountdownShowWholeInItsGrid()
    {
        ContentBuild.Run();
        var table = Resources.Load<LocalizeData>("Localize/localize")!;
        var master = MasterTexts.Read();
        List<string> wrong = [];
        var grids = 0;
        foreach (string path in Templates.Paths)
        {
            SceneObject copy = LaidOut(path);
            foreach (AppGridUI grid in copy.GetComponentsInChildren<AppGridUI>(includeInactive: true))
            {
                if (grid.GetComponent<GridLayout>() is not { } layout || Crowded.Contains((path, grid.SceneObject.Name)))
                {
                    continue;
                }

                grids++;
                foreach (var language in Languages)
                {
                    string[] names = [.. IconNameKeys().Select(key => table.Get(key, language))
                        .Concat(IconNameColumns.SelectMany(master.Of).Select(text => language == "English" ? text.English : text.Japanese))
                        .Where(name => name.Length > 0).Distinct()];
                    wrong.AddRange(IconRoomFaults(path, grid, layout, names, language));
                }
            }
        }

        Assert.True(grids >= 3, $"only {grids} grids of app icons were found");
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>The keys of the apps' names, as the icon maker gives them, and the two icons' own.</summary>
    private static IEnumerable<string> IconNameKeys() =>
        ((System.Collections.IEnumerable)typeof(AppIconCreator).GetField("apps", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!).Cast<object>()
            .Select(app => app.GetType().GetProperty("NameKey")!.GetValue(app) as string).OfType<string>().Concat(["HOME_APP_SNS_SHORT", "HOME_APP_RERUNLIST"]);

    private static IEnumerable<string> IconRoomFaults(string path, AppGridUI grid, GridLayout layout, string[] names, string language)
    {
        // The longest name of all is one that a line cannot hold, where any is: it takes the second line that lets the countdown down.
        var probe = PlacedIcon(grid);
        var longest = names.FirstOrDefault(name =>
        {
            NamedIcon.Shown = name;
            probe.SetAppNameText();
            return probe.Transform.FindDeep("Text_AppName")!.GetComponent<Label>()!.Wrap;
        }) ?? names[0];
        Destroy(probe);

        NamedIcon.Shown = longest;
        // A list that scrolls is given rows past its foot; a fixed grid as many as it holds.
        var view = grid.GetComponentInParent<ScrollView>();
        var columns = Math.Max(1, (int)((grid.RectTransform.Width + layout.Spacing.X + Tolerance) / (layout.CellSize.X + layout.Spacing.X)));
        var held = Math.Max(1, (int)((grid.RectTransform.Height + layout.Spacing.Y + Tolerance) / (layout.CellSize.Y + layout.Spacing.Y)));
        var icons = Enumerable.Range(0, columns * (view is null ? held : 4)).Select(_ => PlacedIcon(grid)).ToList();
        LayoutSystem.Rebuild(grid.RectTransform);
        icons.ForEach(icon => icon.SetAppNameText());
        LayoutSystem.Rebuild(grid.RectTransform);

        var where = $"{path}: {grid.SceneObject.Name}, {language}, \"{longest.Replace('\n', ' ')}\"";
        var rows = icons.GroupBy(icon => MathF.Round(Top(icon.RectTransform))).OrderByDescending(row => row.Key).Select(row => row.First()).ToList();
        for (var i = 0; i + 1 < rows.Count; i++)
        {
            var (foot, next) = (Foot(rows[i]), Top(rows[i + 1].RectTransform));
            if (foot < next - Tolerance)
            {
                yield return $"{where}: the countdown of row {i + 1} reaches {next - foot:0.#} into row {i + 2}";
            }
        }

        if (view is { Viewport: { } viewport })
        {
            // The list fades its content out near an edge that more lies beyond: a countdown in that band reads as cut, so the band
            // counts as out of sight.
            var (top, bottom) = (Top(viewport), Bottom(viewport) + FadeBelow(view, viewport, rows));
            foreach (var (icon, row) in rows.Select((icon, row) => (icon, row)))
            {
                var (reach, foot) = (Reach(icon), Foot(icon));
                var whole = reach <= top + Tolerance && foot >= bottom - Tolerance;
                var outOfSight = reach <= bottom + Tolerance || foot >= top - Tolerance;
                if (!whole && !outOfSight)
                {
                    yield return $"{where}: row {row + 1} shows in part, {reach - bottom:0.#} of it above the list's foot (or the fade over it) and its countdown {bottom - foot:0.#} below it";
                }
            }
        }

        icons.ForEach(Destroy);
    }

    /// <summary>How deep, in the grid's units, the list fades out at its foot with the rows laid out from the top: as deep as what lies beyond, at most its fade.</summary>
    private static float FadeBelow(ScrollView view, RectTransform viewport, IEnumerable<MenuIconBase> rows)
    {
        var scale = (Top(viewport) - Bottom(viewport)) / Math.Max(1, viewport.Rect.Height);
        var beyond = Bottom(viewport) - rows.Min(Foot);
        return beyond > scale ? Math.Min(view.EdgeFade * scale, beyond) : 0;
    }

    private static NamedIcon PlacedIcon(AppGridUI grid)
    {
        SceneObject icon = new Copier().CopyTree(Templates.Find("Phone/Icon_S")!);
        icon.Transform.SetParent(grid.Transform, keepWorldPose: false);
        var view = icon.AddComponent<NamedIcon>();
        view.Initialize();
        icon.Transform.FindDeep("Text_Event_Limit")!.SceneObject.SetActive(true);
        LayoutSystem.Rebuild(grid.RectTransform);
        return view;
    }

    private static void Destroy(MenuIconBase icon) => EngineObject.DestroyImmediate(icon.SceneObject);

    /// <summary>How high an icon shows: its picture's top.</summary>
    private static float Reach(MenuIconBase icon) => Top(icon.Transform.FindDeep("Tile")!.GetComponent<RectTransform>()!);

    /// <summary>How low an icon reaches: its countdown's foot.</summary>
    private static float Foot(MenuIconBase icon) => Bottom(icon.Transform.FindDeep("Text_Event_Limit")!.GetComponent<RectTransform>()!);

    private static float Top(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[1].Y;
    }

    private static float Bottom(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[0].Y;
    }

    private sealed class NamedIcon : MenuIconBase
    {
        public static string Shown { get; set; } = "";

        public override string AppName() => Shown;
    }
}
