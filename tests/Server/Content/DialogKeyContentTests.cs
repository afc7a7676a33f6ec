using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Common.Modal;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

/// <summary>Lies beside the content builder's tests because it reads every template that the builder checks.</summary>
[Collection(EngineWorld.Name)]
public sealed partial class DialogKeyContentTests
{
    /// <summary>Panels of a screen that share the dialogs' frame, so that toasts keep clear of them, but are no dialogs.</summary>
    private static readonly string[] Panels = ["Phone/AppPage", "RoomDate/Present", "RoomDate/RoomDateUI", "Quest/Event/EventTopModal"];

    private static readonly FieldInfo TextKey = typeof(UI.LocalizeText).GetField("key", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private static readonly FieldInfo BesideOnly = typeof(DialogFrame).GetField("besideOnly", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>
    /// Every dialog with a button to press answers Space and Enter: its frame lies under the keys' holder, as the common dialog's does,
    /// however the dialog was built.
    /// </summary>
    [Fact]
    public void EveryDialogWithAButtonTakesTheKeys()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        List<string> deaf = [];
        foreach (string path in Templates.Paths.Where(path => !path.StartsWith("Scenes/", StringComparison.Ordinal) && !Panels.Contains(path)))
        {
            foreach (DialogFrame frame in Templates.Find(path)!.GetComponentsInChildren<DialogFrame>(includeInactive: true))
            {
                if (!(bool)BesideOnly.GetValue(frame)! && frame.GetComponentsInChildren<PushButton>(includeInactive: true).Length > 0
                    && !HasKeys(frame.Transform))
                {
                    deaf.Add($"{path}: {frame.SceneObject.Name}");
                }
            }
        }

        Assert.True(deaf.Count == 0, string.Join(Environment.NewLine, deaf));
    }

    /// <summary>
    /// Every page's main button, the gold one, answers Space and Enter as a dialog's does: a key finger lies on the button, or the
    /// page holds the dialogs' keys. A page is a scene, or a template that no other places and that fills the screen, as the opening's
    /// card choice, which its view shows over the scene. A list's rows, each with its own gold button, and the developers' own scenes
    /// are left out.
    /// </summary>
    [Fact]
    public void EveryPagesMainButtonTakesTheKeys()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        var placed = Directory.EnumerateFiles(Path.Combine(Application.InstallPath, "content"), "*.xml", SearchOption.AllDirectories)
            .SelectMany(file => PlacedTemplate().Matches(File.ReadAllText(file))).Select(match => match.Groups[1].Value).ToHashSet();
        var pages = Templates.Paths.Where(path => !IsDevelopers(path) && !Panels.Contains(path)
                                                  && (path.StartsWith("Scenes/", StringComparison.Ordinal) || !placed.Contains(path) && FillsTheScreen(path)))
            .ToList();
        Assert.Contains("Prologue/URCardDistribution", pages);
        SortedSet<string> deaf = new(StringComparer.Ordinal);
        foreach (string path in pages)
        {
            foreach (MainButton main in Templates.Find(path)!.GetComponentsInChildren<MainButton>(includeInactive: true))
            {
                var button = ButtonOf(main.Transform);
                if (!HasKeys(main.Transform) && button.GetComponentInChildren<KeyFinger>(includeInactive: true) is null
                    && !Within<ScrollView>(main.Transform) && !Within<DialogFrame>(main.Transform))
                {
                    deaf.Add($"{path}: {main.SceneObject.Name}");
                }
            }
        }

        Assert.True(deaf.Count == 0, $"Space and Enter cannot press: {string.Join(", ", deaf)}");
    }

    private static readonly FieldInfo SheetCovers = typeof(Hexmoor.Platform.PhoneSheet).GetField("covers", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private static readonly FieldInfo SheetKeysAnswer = typeof(Hexmoor.Platform.PhoneSheet).GetField("keysAnswer", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>
    /// The phone's own sheets are no dialogs of the game and have no frame, but one that covers the game with a single answer, as the
    /// browser with its Close, answers Space and Enter as a dialog's only button does: a live key finger lies on that answer. A sheet
    /// whose only answer gives something up, as an ad's Leave early, says so and is left to the click.
    /// </summary>
    [Fact]
    public void EveryPhoneSheetsOnlyAnswerTakesTheKeys()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        List<string> deaf = [];
        var swept = 0;
        foreach (string path in Templates.Paths.Where(path => Templates.Find(path)!.GetComponent<Hexmoor.Platform.PhoneSheet>() is { } sheet
                     && (bool)SheetCovers.GetValue(sheet)! && (bool)SheetKeysAnswer.GetValue(sheet)!
                     && sheet.GetComponentsInChildren<PushButton>(includeInactive: true).Length > 0))
        {
            swept++;
            var shown = Hexmoor.Platform.PhoneSheet.Show(path, "", "", ("OK", null));
            var answer = shown.GetComponentsInChildren<PushButton>().First(button => button.GetComponentInParent<Hexmoor.Platform.LocalWebView>() is null);
            var fingers = answer.GetComponentsInChildren<KeyFinger>().Where(finger => !finger.Inert).Select(finger => finger.Key).ToHashSet();
            if (!fingers.SetEquals([Key.Space, Key.Enter]))
            {
                deaf.Add(path);
            }

            EngineObject.DestroyImmediate(shown.SceneObject);
        }

        Assert.True(swept >= 2, $"Only {swept} of the phone's sheets cover the game: the sweep no longer finds them.");
        Assert.True(deaf.Count == 0, $"Space and Enter cannot press the only answer of: {string.Join(", ", deaf)}");
    }

    /// <summary>The game's own words for a screen that waits for a tap before it goes on, in both languages.</summary>
    private static readonly string[] GoOnWords = ["Tap to go on", "Tap to continue", "タップして進む", "タップして次へ"];

    /// <summary>
    /// Views whose code moves on at Space and Enter as at a tap, through the lines' keys, rather than by a key finger on the screen: a
    /// card's cut-in, and a visit's returned present, which waits on the visit's own tap.
    /// </summary>
    private static readonly Type[] GoOnByLines = [typeof(MIRLAK.CardCutin.CardCutinView), typeof(MIRLAK.SceneTouch.Item.ReturnPresentItem)];

    /// <summary>
    /// Every screen that says a tap goes on takes Space and Enter as that tap: a key finger lies on its caption or beside it, where only
    /// the screen's catch lies under it.
    /// </summary>
    [Fact]
    public void EveryTapToGoOnTakesTheKeys()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        // The keys of the texts that say so, in either language, and the captions that show them or a view's sample of them.
        var goOnKeys = Directory.EnumerateFiles(Path.Combine(Application.InstallPath, "content"), "*.texts", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines).Select(line => line.Split('|').Select(cell => cell.Trim()).ToArray())
            .Where(cells => cells.Length >= 3 && cells.Skip(1).Any(GoOnWords.Contains)).Select(cells => cells[0]).ToHashSet();
        SortedSet<string> deaf = new(StringComparer.Ordinal);
        var found = 0;
        foreach (string path in Templates.Paths.Where(path => !IsDevelopers(path)))
        {
            foreach (Label caption in Templates.Find(path)!.GetComponentsInChildren<Label>(includeInactive: true)
                         .Where(label => GoOnWords.Contains(label.Text.Trim())
                                         || label.GetComponent<UI.LocalizeText>() is { } text && goOnKeys.Contains((string)TextKey.GetValue(text)!)))
            {
                found++;
                var near = caption.Transform.Parent ?? caption.Transform;
                if (near.SceneObject.GetComponentInChildren<KeyFinger>(includeInactive: true) is null && !GoOnByLines.Any(view => Within(caption.Transform, view)))
                {
                    deaf.Add($"{path}: {caption.SceneObject.Name}");
                }
            }
        }

        Assert.True(found >= 3, $"Only {found} captions say that a tap goes on: the words have changed.");
        Assert.True(deaf.Count == 0, $"Space and Enter do not go on from: {string.Join(", ", deaf)}");
    }

    private static bool IsDevelopers(string path) =>
        path.StartsWith("Scenes/Test_", StringComparison.Ordinal) || path.StartsWith("Theme/Gallery", StringComparison.Ordinal)
        || path is "Scenes/DebugBoot" or "Scenes/SceneTitle_VZ";

    [GeneratedRegex("<Use\\b[^>]*\\btemplate=\"([^\"{}]+)\"")]
    private static partial Regex PlacedTemplate();

    /// <summary>Whether a template's root stretches over all it is shown in, as a page does; a row or a tile has a size of its own.</summary>
    private static bool FillsTheScreen(string path) =>
        Templates.Find(path)!.Transform is RectTransform { AnchorMin: var min, AnchorMax: var max } && min == Vector2.Zero && max == Vector2.One;

    /// <summary>The button that a main button's look belongs to: its own object's, or the nearest above it.</summary>
    private static Transform ButtonOf(Transform at)
    {
        for (Transform? up = at; up is not null; up = up.Parent)
        {
            if (up.GetComponent<PushButton>() is not null)
            {
                return up;
            }
        }

        return at;
    }

    private static bool Within<T>(Transform? at) where T : class
    {
        for (; at is not null; at = at.Parent)
        {
            if (at.GetComponent<T>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Within(Transform? at, Type view)
    {
        for (; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent(view) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasKeys(Transform? at)
    {
        for (; at is not null; at = at.Parent)
        {
            if (at.GetComponent<DialogKeys>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
