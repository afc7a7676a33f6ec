using MIRLAK.Network;

namespace Hexmoor.Server;

/// <summary>Gives a new account the progress that its kind, or its step of the guided opening, implies.</summary>
internal static class QuestSeeding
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
        var main = QuestPart.All(player.World).Values.Where(part => part.Quest.quest_code == QuestProgress.MainQuestCode && !part.IsTransition);
        var opening = ClearedFromStep.Take(tutorial.Prologue == TutorialType.TolbarPrologue2 ? PartsOfShortOpening : ClearedFromStep.Length);
        var cleared = created.Seed.Kind == AccountKind.Veteran
            ? main.Where(part => part.Chapter.no <= VeteranChapters && part.Mode.mode_type == (int)MapType.Normal && !part.Row.IsUnlockItem)
            : main.Take(opening.Count(step => step <= created.Seed.OpeningStep));

        var progress = player.Get<QuestProgress>();
        foreach (var part in cleared)
        {
            var record = progress.Edit(part.Id);
            (record.is_play, record.is_clear) = (1, 1);
            if (part.Stage is { } stage)
            {
                // Won with an A: the least score that earns one, so the best score and the rank on the map agree.
                (record.star, record.score) = ((int)BattleStar.A, stage.value_lv4);
            }

            progress.Recent.Add(part.Id);
        }

        StockTheTour(created.Seed.OpeningStep, player);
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
