namespace Hexmoor.Server;

/// <summary>
/// The guided opening's card lesson levels up and raises the skill of one card, so the player must hold it, and enough skill items for a
/// level, by the time the lesson starts.
/// </summary>
internal static class CardLessonRules
{
    public const int LessonCard = 10885;

    private const int LongOpeningLesson = 250;
    private const int ShortOpeningLesson = 235;

    [Hears(Order = 2)]
    public static void Seed(AccountCreated created, Player player) => Prepare(created.Seed.OpeningStep, player);

    [Hears]
    public static void Prepare(TutorialProgress.Advanced advanced, Player player)
    {
        if (advanced.Type == player.Get<TutorialProgress>().Prologue)
        {
            Prepare(advanced.Step, player);
        }
    }

    private static void Prepare(int step, Player player)
    {
        var catalog = Catalog.Of(player.World);
        if (step is not (LongOpeningLesson or ShortOpeningLesson) || !catalog.HasCard(LessonCard))
        {
            return;
        }

        if (!player.Cards.Owned.ContainsKey(LessonCard))
        {
            player.Cards.Grant(LessonCard);
        }

        var row = catalog.Card(LessonCard).Row;
        var (item, needed) = (CardGrowthRules.SkillItem(player, row), CardGrowthRules.SkillItemsPerLevel(player.World, row));
        if (item > 0 && player.Items.Count(item) < needed)
        {
            player.Items.Grant(item, needed - (int)player.Items.Count(item));
        }
    }
}
