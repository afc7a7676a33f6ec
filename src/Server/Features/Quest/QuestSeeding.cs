using MIRLAK.Network;
using ScenarioAndTouchStatus = MIRLAK.Network.Response.PartSave.ScenarioAndTouchStatus;

namespace Hexmoor.Server;

/// <summary>
/// Gives a new account the progress that its kind, or its step of the guided opening, implies; also places an account further along,
/// as a player who had played that far would stand.
/// </summary>
public static class QuestSeeding
{
    private const int TeamTourStep = 240;
    private const int TourSupportItem = 601;
    private const int VeteranChapters = 2;
    private const int PartsOfShortOpening = 4;

    // The step from which each of the first map's parts counts as cleared. The short opening ends after the fourth.
    private static readonly int[] ClearedFromStep = [140, 190, 230, 245, 270, 280, 310];

    [Hears(Order = 2)]
    public static void Seed(AccountCreated created, Player player)
    {
        var tutorial = player.Get<TutorialProgress>();
        var opening = ClearedFromStep.Take(tutorial.Prologue == TutorialType.TolbarPrologue2 ? PartsOfShortOpening : ClearedFromStep.Length);
        var cleared = created.Seed.Kind == AccountKind.Veteran
            ? MainMaps(player, VeteranChapters)
            : MainParts(player).Take(opening.Count(step => step <= created.Seed.OpeningStep));
        CountAsCleared(cleared, player, read: created.Seed.Kind != AccountKind.New);
        StockTheTour(created.Seed.OpeningStep, player);
    }

    /// <summary>The parts of the main quest's normal maps up to that chapter that playing through them clears: those that an item opens aside.</summary>
    public static IEnumerable<QuestPart> MainMaps(Player player, int lastChapter) => MainParts(player).Where(part =>
        part.Chapter.no <= lastChapter && part.Mode.mode_type == (int)MapType.Normal && !part.Row.IsUnlockItem);

    /// <summary>
    /// Counts the parts as cleared, their battles won with an A, in this order; with <paramref name="read"/> their stories are also read.
    /// A part that is cleared already keeps its record.
    /// </summary>
    public static void CountAsCleared(IEnumerable<QuestPart> parts, Player player, bool read)
    {
        var progress = player.Get<QuestProgress>();
        foreach (var part in parts.Where(part => progress[part.Id].is_clear == 0))
        {
            var record = progress.Edit(part.Id);
            (record.is_play, record.is_clear) = (1, 1);
            if (part.Stage is { } stage)
            {
                // Won with an A: the least score that earns one, so the best score and the rank on the map agree.
                (record.star, record.score) = ((int)BattleStar.A, stage.value_lv4);
            }

            progress.Recent.Remove(part.Id);
            progress.Recent.Add(part.Id);
            if (read)
            {
                MarkRead(part, player);
            }
        }
    }

    private static IEnumerable<QuestPart> MainParts(Player player) =>
        QuestPart.All(player.World).Values.Where(part => part.Quest.quest_code == QuestProgress.MainQuestCode && !part.IsTransition);

    /// <summary>
    /// The part's stories stand as a finished reading leaves them, their bond points claimed, so that a replay pays none of them again.
    /// The choices and pictures stay unbought: which of them the player took is not known.
    /// </summary>
    private static void MarkRead(QuestPart part, Player player)
    {
        var stories = player.Get<Stories>();
        var scenarios = player.Master.master_scenario.list ?? [];
        foreach (var story in part.Row.scenario.Rows().Where(story => Array.Exists(scenarios, row => row.scenario_id == story.id)))
        {
            var save = stories.Of(story.id);
            (save.IsCleared, save.Status) = (true, ScenarioAndTouchStatus.END);
            save.Passed.AddRange(player.World.Table<CheckPoint>()
                .Where(point => point.scenario_id == story.id && point.kind == CheckPointKind.Bond && !save.Passed.Contains(point.code))
                .Select(point => point.code));
        }
    }

    /// <summary>The tour of the battle preparation has the player pick a support item, so there must be one.</summary>
    [Hears]
    public static void StockTheTour(TutorialProgress.Advanced advanced, Player player)
    {
        if (advanced.Type == player.Get<TutorialProgress>().Prologue)
        {
            StockTheTour(advanced.Step, player);
        }
    }

    private static void StockTheTour(int step, Player player)
    {
        if (step == TeamTourStep && player.Items.Count(TourSupportItem) == 0)
        {
            player.Items.Grant(TourSupportItem, 1);
        }
    }
}
