using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneQuest.UI;

namespace Hexmoor.Dev;

/// <summary>The quest map's own folder of events, whose buttons are pressed as the home's icons are.</summary>
internal static partial class IconAnswerVerbs
{
    /// <summary>Opens the quest map from the idle home, and waits until it takes touches.</summary>
    private static void OpenQuestMap(Journey journey)
    {
        journey.Tap(journey.Reach(questIcon));
        journey.WaitUntil(() => launcherHandle.IsShown() && !AppSceneManager.IsLoading && EventSystemInstance.Enabled, "the quest map to open", SettlePatience);
    }

    /// <summary>
    /// Presses each event of the quest map's folder, the folder opened again for each from a map opened afresh, and holds each
    /// button's count to the event's page that it opens, as an icon's badge is held.
    /// </summary>
    private static void PressMapEvents(Journey journey, JourneyLine line, int baseline, float within, string rose, List<string> silent, List<string> disagree)
    {
        var shown = int.MaxValue;
        for (var slot = 1; slot <= shown; slot++)
        {
            OpenQuestMap(journey);
            if (journey.TryReach(mapFolder, AnswerPatience) is not { } folder)
            {
                Console.WriteLine("  The quest map shows no folder of events.");
                GoHome(journey, line, baseline);
                return;
            }

            journey.Tap(folder);
            journey.WaitUntil(mapFolderOpen.IsShown, "the quest map's folder of events to open");
            journey.TryWaitUntil(() => EventSystemInstance.Enabled, AnswerPatience);
            shown = EngineObject.FindObjectsOfType<EventButtonUI>().Count(button => button.SceneObject.ActiveInHierarchy);
            var target = new Target($"@Slot{slot}/LargeButton");
            if (slot > shown || journey.TryReach(target, AnswerPatience) is not { } point)
            {
                GoHome(journey, line, baseline);
                break;
            }

            var where = $"{target} in the quest map's folder of events";
            var view = EventSystem.HitAt(point).Target?.GetComponentInParent<EventButtonUI>();
            var mark = view is null ? null : MarkOf(view);
            var before = MarksShown(rose);
            var (came, answer) = Answers(journey, point, within, null);
            if (came == Came.Nothing || view is null)
            {
                silent.Add(view is null ? $"{where} (a press there reaches {EventSystem.HitAt(point).Target?.Transform.Path ?? "nothing"})" : where);
            }
            else if (came is Came.App or Came.Scene or Came.Dialog)
            {
                journey.TryWaitUntil(() => !AppSceneManager.IsLoading && EventSystemInstance.Enabled, SettlePatience);
                if (Judged(journey, mark, before, rose) is { } fault)
                {
                    disagree.Add($"{where} {fault}");
                }
            }

            Console.WriteLine($"  {where}{(mark is null ? "" : $" [{mark}]")}: {answer}");
            if (journey.Options.ShotFolder is { } shots && came != Came.Nothing)
            {
                journey.Wait(1);
                journey.SaveShot(Path.Combine(shots, $"map-{slot}.png"));
            }

            GoHome(journey, line, baseline);
        }
    }
}
