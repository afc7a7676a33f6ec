using Hexmoor.ContentBuilder;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

/// <summary>
/// A panel, list or tip that opens over a page and closes at a press outside it lays a catcher round itself for that press. Whatever
/// view owns such a catcher takes the back key while it is open, so that one press closes the panel rather than the page beneath.
/// </summary>
[Collection(EngineWorld.Name)]
public sealed class OutsideCloserContentTests
{
    /// <summary>The least side, in canvas units, of a catcher that reaches past the panel that it closes.</summary>
    private const float Reach = 1334;

    [Fact]
    public void EveryViewThatClosesAtAPressOutsideTakesTheBackKey()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        var sources = Directory.EnumerateFiles(Path.Combine(Application.InstallPath, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText).ToArray();
        SortedSet<string> deaf = new(StringComparer.Ordinal);
        var read = 0;
        foreach (var path in Templates.Paths)
        {
            foreach (var catcher in Templates.Find(path)!.GetComponentsInChildren<RectTransform>(includeInactive: true).Where(IsCatcher))
            {
                if (Owners(catcher).Take(2).ToArray() is not [var owner, ..] owners)
                {
                    continue;
                }

                read++;
                if (!owners.Any(view => TakesTheBackKey(view, sources)))
                {
                    deaf.Add($"{path}: {catcher.Path} closes {owner.Name}, which leaves the back key to the page");
                }
            }
        }

        Assert.True(read > 5, $"only {read} catchers were found");
        Assert.True(deaf.Count == 0, string.Join(Environment.NewLine, deaf));
    }

    /// <summary>
    /// A pressable object with no words, named for the press outside, or reaching past its parent on every side: stretched with
    /// negative insets, or larger than the screen.
    /// </summary>
    private static bool IsCatcher(RectTransform at) =>
        (at.GetComponent<PushButton>() is not null || at.GetComponent<PointerRelay>() is not null)
        && at.SceneObject.GetComponentsInChildren<Label>(includeInactive: true).Length == 0
        && (at.SceneObject.Name == "Outside" || ReachesPast(at));

    private static bool ReachesPast(RectTransform at) =>
        at is { AnchorMin: { X: 0, Y: 0 }, AnchorMax: { X: 1, Y: 1 }, OffsetMin: { X: < 0, Y: < 0 }, OffsetMax: { X: > 0, Y: > 0 } }
        || (at.AnchorMin == at.AnchorMax && at.SizeDelta.X >= Reach && at.SizeDelta.Y >= Reach / 2);

    /// <summary>Helpers that lie on a panel's object without being its view: a swipe's reader, a dialog's camera.</summary>
    private static readonly HashSet<string> Helpers = ["SwipeEvent", "DialogCamera"];

    /// <summary>
    /// The game's views above the catcher, nearest first: the panel's own, and the one that opens it, which may answer the back key
    /// for it, as a tier list's bar does for the list.
    /// </summary>
    private static IEnumerable<Type> Owners(Transform at)
    {
        for (var up = at.Parent; up is not null; up = up.Parent)
        {
            if (up.SceneObject.GetComponents<Component>().Select(component => component.GetType())
                    .FirstOrDefault(type => type.Assembly.GetName().Name == "Hexmoor.Game" && !Helpers.Contains(type.Name)) is { } view)
            {
                yield return view;
            }
        }
    }

    /// <summary>Whether the view, or a class that it derives from, answers the back key.</summary>
    private static bool TakesTheBackKey(Type view, string[] sources)
    {
        for (var type = view; type is not null && type.Assembly == view.Assembly; type = type.BaseType)
        {
            var declared = $"class {type.Name}";
            if (sources.Any(source => source.Contains(declared, StringComparison.Ordinal)
                    && (source.Contains("OpenOverlays.", StringComparison.Ordinal) || source.Contains("BackButtonManager.", StringComparison.Ordinal)
                        || source.Contains("BackAction", StringComparison.Ordinal))))
            {
                return true;
            }
        }

        return false;
    }
}
