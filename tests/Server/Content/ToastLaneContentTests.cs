using Common.Modal;
using MIRLAK.Common;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

/// <summary>Lies beside the content builder's tests because it reads every screen that the builder checks.</summary>
[Collection(EngineWorld.Name)]
public sealed class ToastLaneContentTests
{
    /// <summary>Controls in the lane that still let toasts stand over them. The list only shrinks: a screen mended leaves it.</summary>
    private static readonly HashSet<string> NotYetClear =
    [
        "Scenes/SceneBirthday: SceneBirthday/Birthday/Cast/Characters/TapCharacter",
        "Scenes/SceneDailyQuest: SceneDailyQuest/Map/QuestSelect/Places/Chapel/Plate",
        "Scenes/SceneDailyQuest: SceneDailyQuest/Map/QuestSelect/Places/Market/Plate",
        "Scenes/SceneDailyQuest: SceneDailyQuest/Map/QuestSelect/Places/Mill/Plate",
        "Scenes/SceneOption: SceneOption/Screen/Items/Glass/m_ItemListViewController/ItemLists/Filter",
        "Scenes/SceneSNS: SceneSNS/Screens/Root/roomObj/StoryMenu/Auto",
        "Scenes/SceneSNS: SceneSNS/Screens/Root/roomObj/StoryMenu/ChatAuto",
        "Scenes/SceneTouch: SceneTouch/Screen/Controls/Skip",
        "Scenes/Test_Cards: Test_Cards/Canvas/shelf/fragment",
    ];

    /// <summary>The header's height and the toasts' lane under it, as the theme's tokens give them.</summary>
    private const float Header = 96;
    private const float Lane = 96;

    /// <summary>
    /// A row of tabs that a screen shows in the toasts' lane under its header, such as the chat's or the missions' tabs, or a wide
    /// button there, such as the map's folder of event pins, has the lane begin below it, so that no toast stands over what the player
    /// presses next.
    /// </summary>
    [Fact]
    public void EveryRowOfTabsInTheToastsLaneKeepsItClear()
    {
        ContentBuild.Run();
        Assert.Empty(Templates.CheckAll());
        SortedSet<string> covered = new(StringComparer.Ordinal);
        foreach (string path in Templates.Paths.Where(path => path.StartsWith("Scenes/", StringComparison.Ordinal)))
        {
            foreach (Transform row in Templates.Find(path)!.GetComponentsInChildren<Transform>(includeInactive: true).Where(IsPressedNext))
            {
                if (TopOnScreen(row) is >= Header and < Header + Lane && !Holds<LaneRow>(row) && !Holds<DialogFrame>(row))
                {
                    covered.Add($"{path}: {row.Path}");
                }
            }
        }

        Assert.True(covered.SetEquals(NotYetClear), string.Join(Environment.NewLine, covered.Except(NotYetClear).Concat(NotYetClear.Except(covered))));
    }

    /// <summary>
    /// A row of tabs, or a wide button of its own that hangs from the screen's top, such as the map's folder of event pins. A round
    /// icon in a corner is passed over: a toast is narrower than the screen.
    /// </summary>
    private static bool IsPressedNext(Transform at) =>
        IsRowOfTabs(at) || (at is RectTransform { AnchorMin.Y: 1, AnchorMax.Y: 1, SizeDelta.X: > Lane } && at.GetComponent<PushButton>() is not null);

    /// <summary>
    /// A toggle group, or a list that scrolls a row of toggles, no taller than the lane: a column of tabs down the side is not in the
    /// way of a toast there. What a row holds (its list's content) goes with it.
    /// </summary>
    private static bool IsRowOfTabs(Transform at) =>
        at is RectTransform { AnchorMin.Y: 1, AnchorMax.Y: 1 } rect && rect.SizeDelta.Y <= Lane && at.Parent?.GetComponent<ScrollView>() is null
        && at.Parent?.Parent?.GetComponent<ScrollView>() is null
        && (at.GetComponent<ToggleGroup>() is not null
            || (at.GetComponent<ScrollView>() is { Horizontal: true } && at.SceneObject.GetComponentsInChildren<Toggle>(includeInactive: true).Length >= 2));

    /// <summary>How far below the screen's top an object's top edge stands, where each object up to the screen hangs from its parent's top.</summary>
    private static float? TopOnScreen(Transform at)
    {
        var top = 0f;
        for (Transform? up = at; up?.Parent is not null; up = up.Parent)
        {
            if (up is not RectTransform rect || rect.AnchorMax.Y != 1)
            {
                return null;
            }

            top -= rect.OffsetMax.Y;
        }

        return top;
    }

    private static bool Holds<T>(Transform? at) where T : class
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
}
