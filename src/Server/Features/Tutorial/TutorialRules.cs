namespace Hexmoor.Server;

/// <summary>Tutorial steps, which any request may carry, and the starter-card gift.</summary>
internal static class TutorialRules
{
    private const int StarterRarity = 5;

    /// <summary>The tutorials that a player passes on the way through the guided opening.</summary>
    private static readonly TutorialType[] PartOfOpening =
    [
        TutorialType.RhythmGame, TutorialType.Home4, TutorialType.Home5, TutorialType.RoomDate2, TutorialType.ReceivePresent, TutorialType.Att,
    ];

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var (seed, progress) = (created.Seed, player.Get<TutorialProgress>());
        // The setting chooses the opening that a new player is to play; an account made past it has played the short one, unless told.
        var prologue = seed.PrologueType
            ?? (seed.Kind == AccountKind.New ? SettingRow.ValueOf(player.World, ServerSettingType.PrologueTypeId) : (int)TutorialType.TolbarPrologue2);
        progress.Prologue = prologue == (int)TutorialType.TolbarPrologue ? TutorialType.TolbarPrologue : TutorialType.TolbarPrologue2;
        progress.Record(progress.Prologue, seed.OpeningStep);

        if (seed.OpeningStep > TutorialProgress.FirstStory)
        {
            progress.StarterCard = Offers(player.World).FirstOrDefault();
            GiveStarterCard(player);
            progress.Record(TutorialType.CardReward, TutorialProgress.End);
        }

        var finished = seed.Kind == AccountKind.Veteran ? Enum.GetValues<TutorialType>()
            : seed.OpeningStep == TutorialProgress.End ? PartOfOpening
            : [];
        foreach (var type in finished.Except([TutorialType.None, TutorialType.Startup]))
        {
            progress.Record(type, TutorialProgress.End);
        }
    }

    [Hears]
    public static void RecordStep(RequestReceived received, Player player)
    {
        if (received.Envelope.tutorial_type != (int)TutorialType.None)
        {
            player.Get<TutorialProgress>().Record((TutorialType)received.Envelope.tutorial_type, received.Envelope.tutorial_step);
        }
    }

    [Rule]
    public static void Step(SystemStepTutorial api, Player player)
    {
        // The envelope is the whole request.
    }

    [Rule]
    public static void ChooseStarterCard(SystemSetTutorialCard api, Player player)
    {
        var progress = player.Get<TutorialProgress>();
        Refusal.Unless(!progress.HasStarterCard, "The starter card has been given.");
        Refusal.Unless(Offers(player.World).Contains(api.post_data.card_id), $"Card {api.post_data.card_id} is not on offer.");
        progress.StarterCard = api.post_data.card_id;
    }

    /// <summary>The client shows the gift if the answer names a card, so only the request that gives it does.</summary>
    [Rule]
    public static void ReceiveStarterCard(SystemReceiveTutorialCard api, Player player)
    {
        if (GiveStarterCard(player) is { } result)
        {
            api.response_data.card_result = result;
            api.response_data.tutorial_card.select_card_id = result.card_id;
        }
    }

    [Fills]
    public static void Fill(Tutorial tutorial, Player player) =>
        tutorial.list =
            [.. player.Get<TutorialProgress>().Steps.Select(entry => new Tutorial.List { type = (int)entry.Key, step = entry.Value })];

    [Fills]
    public static void Fill(TutorialCard gift, Player player)
    {
        if (player.Get<TutorialProgress>() is { HasStarterCard: false } progress)
        {
            gift.select_card_id = progress.StarterCard;
            gift.list = [.. Offers(player.World).Select(id => new TutorialCard.List { card_id = id })];
        }
    }

    /// <summary>Each character's first card of the top rarity.</summary>
    private static IEnumerable<int> Offers(World world) => world.Master.master_chara_card.list!
        .Where(card => card.rarity == StarterRarity)
        .OrderBy(card => card.chara_id).ThenBy(card => card.is_anime).ThenBy(card => card.is_movie_still)
        .DistinctBy(card => card.chara_id)
        .Select(card => card.card_id);

    private static CardResult? GiveStarterCard(Player player)
    {
        var progress = player.Get<TutorialProgress>();
        if (progress.HasStarterCard || progress.StarterCard == 0)
        {
            return null;
        }

        progress.HasStarterCard = true;
        return player.Cards.Grant(progress.StarterCard);
    }
}
