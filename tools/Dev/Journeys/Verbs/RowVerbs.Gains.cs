using System.Text.RegularExpressions;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneJOBS.UI.Modal.Result;
using MIRLAK.SceneQuest.UI;
using BattleRewards = MIRLAK.SceneBattle.UI.ResultRewardUI;
using BirthdayParty = BirthdayCelebrate.BirthdayCelebrateViewController;
using EventRewards = MIRLAK.SceneQuest.UI.Event.RewardConfirmModalUI;
using LoginBonusView = MIRLAK.LoginBonus.UI.LoginBonusViewBase;
using MissionRow = MIRLAK.SceneMission.MissionListItemUIBase;
using RehearsalResult = MIRLAK.SceneWeekQuest.Result.ResultRoot;
using ReturnPresent = MIRLAK.SceneTouch.Item.ReturnPresentItem;
using SongResult = RhythmGame.UI.ResultUI;

namespace Hexmoor.Dev;

/// <summary>
/// What the rows of rewards must hold: each screen's row is held to the answer that the screen was built from, read here on its own
/// terms, so that a row that leaves a reward out, shows one twice or writes another amount than the answer gave disagrees.
/// </summary>
internal static partial class RowVerbs
{
    private static readonly Regex Number = new(@"\d[\d,]*", RegexOptions.CultureInvariant);
    private static readonly Regex Markup = new("<[^>]*>", RegexOptions.CultureInvariant);

    /// <summary>
    /// One thing of a row as the answer has it: the item (0 for one the game does not know, which leaves its place empty), the amount
    /// that it gives and the count that the player holds, each where the row writes it.
    /// </summary>
    internal readonly record struct Gain(int ItemId, int? Gives = null, int? Held = null)
    {
        /// <summary>The points that a step of rewards needs, written while it waits to be claimed.</summary>
        public int? Needs { get; init; }

        /// <summary>The number of a step of days, which its icon writes.</summary>
        public int? Step { get; init; }

        /// <summary>What the picture's name holds, where it is not the item's own icon: empty for a thing that must show some picture.</summary>
        public string? Picture { get; init; }
    }

    /// <summary>
    /// A row of rewards that shows, what it is, the screen or dialog whose other parts its things must not meet, and what it must hold in
    /// order; or what is wrong with the rows themselves.
    /// </summary>
    internal sealed record Listing(string What, Transform Row, Transform Within, IReadOnlyList<Gain> Carried, string? Problem = null)
    {
        /// <summary>What shows while the row is to be judged: a row scrolled out of sight still holds what it holds.</summary>
        public Transform? Screen { get; init; }

        /// <summary>The request whose answer the row was to be built from, the last of its call to end; null where none was answered.</summary>
        public Base? Answer { get; init; }

        /// <summary>Why the row is to hold nothing though it stands: its request was not answered, or none was heard.</summary>
        public string? Unanswered { get; init; }

        /// <summary>The places of a row that holds other things besides, as a mission's reward slots among its texts; those that show are its things.</summary>
        public IReadOnlyList<Transform>? Slots { get; init; }
    }

    /// <summary>
    /// The last request of that call to end in the journey, where it was answered, and why not otherwise: the truth of a row is the
    /// answer that the screen's own request brought, never the stores, which keep the last success and so a leftover of the play before.
    /// </summary>
    private static T? Heard<T>(out string? unanswered) where T : Base
    {
        var last = AnswersHeard.Last<T>();
        unanswered = last switch
        {
            null => "no request of its call has ended since the journey began",
            { Status: Status.Success } => null,
            _ => $"its last request, {last.ApiPath}, was not answered ({last.Status}{(last.Verdict is { } verdict ? $", {verdict}" : "")})",
        };
        return unanswered is null ? last : null;
    }

    /// <summary>Every row of rewards that stands on a screen now, with what its answer carries.</summary>
    private static IEnumerable<Listing> Listings()
    {
        var endBattle = Heard<QuestEndBattle>(out var endBattleUnanswered);
        var ended = endBattle?.response_data.battle_result.list?.FirstOrDefault();
        foreach (var song in EngineObject.FindObjectsOfType<SongResult>())
        {
            // The full combo's rewards, then the rank's, then the drops, as the battle's answer lists them.
            yield return new("the song's rewards", song.RewardRow, song.Transform, ended is null ? [] :
            [
                .. ended.fullcombo.Rows().Select(reward => new Gain(Known(reward.item_id), reward.count)),
                .. ended.rank.Rows().Select(reward => new Gain(Known(reward.item_id), reward.count)),
                .. ended.reward.Rows().Select(reward => new Gain(Known(reward.id), reward.count)),
            ])
            {
                Answer = endBattle,
                Unanswered = endBattleUnanswered,
            };
        }

        foreach (var battle in EngineObject.FindObjectsOfType<BattleRewards>())
        {
            // Items the game does not know are left out, and the event's hunt items come last; a fragment of no known card keeps an empty row.
            var kept = ended?.reward.Rows().Where(reward => ItemDataManager.Get(reward.id)?.MasterData is not null).ToList() ?? [];
            var screen = battle.GetComponentInParent<MIRLAK.SceneBattle.UI.ResultUI>()?.Transform ?? battle.Transform;
            yield return new("the battle's rewards", battle.RewardRow, screen,
            [
                .. kept.Where(reward => !IsHunt(reward.id)).Concat(kept.Where(reward => IsHunt(reward.id)))
                    .Select(reward => new Gain(IsCardlessFragment(reward.id) ? 0 : reward.id, reward.count)),
            ])
            {
                Answer = endBattle,
                Unanswered = endBattleUnanswered,
            };
        }

        var quickBattle = Heard<QuestQuickBattle>(out var quickBattleUnanswered);
        var cleared = quickBattle?.response_data.battle_result.list ?? [];
        foreach (var results in EngineObject.FindObjectsOfType<QuickClearResultModalUI>())
        {
            // One row for each clear, in the order of the answer's results.
            var rows = results.GetComponentsInChildren<QuickClearResultInfoUI>();
            if (rows.Length != cleared.Length)
            {
                yield return new("the clears", results.Transform, results.Transform, [],
                    $"shows {rows.Length} rows where the answer carries {cleared.Length} clears{(quickBattleUnanswered is null ? "" : $": {quickBattleUnanswered}")}")
                {
                    Screen = results.Transform,
                    Answer = quickBattle,
                };
            }

            foreach (var (row, result) in rows.Zip(cleared))
            {
                var carried = result?.reward.Rows().Select(reward => new Gain(Known(reward.id), reward.count)).ToList() ?? [];
                yield return new($"the rewards of clear {Array.IndexOf(rows, row) + 1}", row.RewardRow, results.Transform, carried)
                {
                    Screen = results.Transform,
                    Answer = quickBattle,
                };
            }
        }

        foreach (var rehearsal in EngineObject.FindObjectsOfType<RehearsalResult>())
        {
            // A game's end or a skip's answer, each reward with its count.
            string? unanswered;
            Base? answer;
            List<Gain> carried;
            if (rehearsal.IsSkip)
            {
                var skip = Heard<WeekQuestQuickClear>(out unanswered);
                (answer, carried) = (skip, [.. skip?.response_data.week_quest_result?.reward.Rows().Select(reward => new Gain(Known(reward.item_id), reward.count)) ?? []]);
            }
            else
            {
                var end = Heard<WeekQuestEnd>(out unanswered);
                (answer, carried) = (end, [.. end?.response_data.week_quest_result?.reward.Rows().Select(reward => new Gain(Known(reward.item_id), reward.count)) ?? []]);
            }

            if (rehearsal.RewardList is { } list)
            {
                yield return new("the rehearsal's rewards", list, rehearsal.Transform, carried)
                {
                    Answer = answer,
                    Unanswered = unanswered,
                };
            }
        }

        foreach (var party in EngineObject.FindObjectsOfType<BirthdayParty>())
        {
            // The steps in the order of the points they need, each with the first thing it gives and the points it needs till claimed.
            var (answer, entry) = Carrying<CelebrateBirthday.List>(record => record is CelebrateBirthday { } parties ? parties.Get(party.EventId) : null);
            if (party.RewardRow is { } row && party.SceneObject.ActiveInHierarchy)
            {
                yield return new("the party's steps", row, party.Transform, [.. entry?.reward.Rows().OrderBy(step => step.need_point).Select(Step) ?? []])
                {
                    Unanswered = answer is null ? "no answer heard carries the party" : null,
                };
            }
        }

        foreach (var rewards in EngineObject.FindObjectsOfType<EventRewards>())
        {
            // The page's rewards in the answer's order, each with its first thing and the points it needs; a collectable the master data
            // lacks stops its row before its points.
            var (answer, page) = Carrying<ReleaseEvent.List.Hunt.Reward>(record => record is ReleaseEvent { } events
                ? events.list.FindRow(entry => entry.id == rewards.HuntEventId)?.hunt.reward.FindRow(shown => shown.page_no == rewards.HuntPageShown) : null);
            if (rewards.HuntRows is { } row && rewards.HuntPageShown != 0)
            {
                yield return new("the event's point rewards", row, rewards.Transform, [.. page?.page_reward.Rows().Select(PointReward) ?? []])
                {
                    Unanswered = answer is null ? "no answer heard carries the event's page" : null,
                };
            }
        }

        // The box stands until it is opened, over moments whose answers bring nothing back: it holds what the last answer that brought
        // something gave, a treat's thanks during the visit or the parting present at its end.
        var (touched, given) = AnswersHeard.AnsweredLastFirst().OfType<SuggestionTouch>()
            .Select(answer => (answer, gains: BroughtBack(answer.response_data.suggestion_result))).FirstOrDefault(brought => brought.gains.Count > 0);
        foreach (var present in EngineObject.FindObjectsOfType<ReturnPresent>())
        {
            if (present.SceneObject.ActiveInHierarchy)
            {
                yield return new("the present given back", present.PresentRow, present.Transform, given ?? [])
                {
                    Answer = touched,
                    Unanswered = touched is null ? "no answer heard brings a present back" : null,
                };
            }
        }

        foreach (var rewards in EngineObject.FindObjectsOfType<EventRewards>())
        {
            // Each range of ranks in the event's order, its rewards in the order of their sort numbers, as many as it has places for; a
            // collectable the master data lacks takes no place, and an item the game lacks leaves its place empty.
            var (answer, ranges) = Carrying<ReleaseEvent.List.Ranking.Reward[]>(record => record is ReleaseEvent { } events
                ? events.list.FindRow(entry => entry.id == rewards.HuntEventId)?.ranking?.reward : null);
            foreach (var (row, range) in rewards.RankingRows.Zip(ranges ?? []))
            {
                var places = row.RewardSlots.OfType<Transform>().ToList();
                var used = places.FindLastIndex(place => place.Children.Any(made => made.SceneObject.ActiveSelf)) + 1;
                yield return new("the rank range's rewards", row.Transform, rewards.Transform, [.. RankRewards(range).Take(places.Count)])
                {
                    Slots = places[..used],
                    Unanswered = answer is null ? "no answer heard carries the event's ranking" : null,
                };
            }
        }

        foreach (var bonus in EngineObject.FindObjectsOfType<LoginBonusView>())
        {
            // Each step in the order of its number, with its number and the picture of what it gives: the card, else the first item with
            // its count, else a collection; the icon's ground is a picture of its own.
            var (answer, entry) = Carrying<LoginBonus.List>(record => record is LoginBonus { } bonuses ? bonuses.list.FindRow(shown => shown.login_bonus_id == bonus.ShownBonusId) : null);
            if (bonus.StepRow is { } row && bonus.ShownBonusId != 0)
            {
                yield return new("the login bonus's steps", row, bonus.Transform, [.. entry?.reward.Rows().OrderBy(step => step.reward_no).Select(BonusStep) ?? []])
                {
                    Unanswered = answer is null ? "no answer heard carries the bonus" : null,
                };
            }
        }

        foreach (var mission in EngineObject.FindObjectsOfType<MissionRow>())
        {
            // The order's rewards as the master data has them, as many as the row has places for.
            if (mission.RewardOrder is { } order && mission.RewardViews is [var first, ..] views && mission.SceneObject.ActiveInHierarchy)
            {
                var rewards = MissionRewards(order).Take(mission.ShowsOneReward ? 1 : views.Count).ToList();
                yield return new("the mission's rewards", mission.Transform, mission.Transform, rewards)
                {
                    Slots = [.. views.Select(view => view.Transform)],
                };
            }
        }

        foreach (var job in EngineObject.FindObjectsOfType<JobResultModal>())
        {
            // What collecting paid, but the crowns; an item the master data lacks is left out, one the player's items lack stands empty.
            var collected = Heard<InfoReceiveJob>(out var unanswered);
            var paid = collected?.response_data.job_result.list.Rows()
                .Where(entry => ResponseCache.GetMasterItem(entry.item_id) is { } item && item.item_type != (int)ItemType.Virtual) ?? [];
            if (job.RewardRow is { } row)
            {
                // The row goes with its last reward: the dialog says whether it is to be judged.
                yield return new("the job's rewards", row, job.Transform, [.. paid.Select(entry => new Gain(ItemDataManager.Get(entry.item_id) is null ? 0 : entry.item_id, entry.get_count))])
                {
                    Screen = job.Transform,
                    Answer = collected,
                    Unanswered = unanswered,
                };
            }
        }

        var battleInfo = Heard<QuestGetBattleInfo>(out var battleInfoUnanswered);
        var offered = battleInfo?.response_data.battle_stage.reward;
        foreach (var preparation in EngineObject.FindObjectsOfType<BattlePrepareModalUI>())
        {
            // A full combo's and a rank's rewards say how many they give; every reward says how many the player holds.
            if (preparation.RectRewardItems is { } row)
            {
                yield return new("the stage's rewards", row, preparation.Transform,
                [
                    .. offered?.fullcombo.Rows().Select(reward => Offered(reward.item_id, reward.count)) ?? [],
                    .. offered?.rank.Rows().Select(reward => Offered(reward.item_id, reward.count)) ?? [],
                    .. offered?.list.Rows().Select(reward => Offered(reward.item_id, null)) ?? [],
                ])
                {
                    Answer = battleInfo,
                    Unanswered = battleInfoUnanswered,
                };
            }
        }

        foreach (var quickClear in EngineObject.FindObjectsOfType<QuickClearModalUI>())
        {
            // The drops the game knows, each with the count held.
            if (quickClear.DropRow is { } row)
            {
                yield return new("the part's drops", row, quickClear.Transform,
                [
                    .. offered?.list.Rows().Where(drop => ItemDataManager.Get(drop.item_id) is not null)
                        .Select(drop => new Gain(drop.item_id, Held: ItemDataManager.TotalCountByItemId(drop.item_id))) ?? [],
                ])
                {
                    Answer = battleInfo,
                    Unanswered = battleInfoUnanswered,
                };
            }
        }
    }

    /// <summary>
    /// What the last answer that carried it has of a record that several calls carry, as the home's data and a celebration's answer both
    /// carry every party: the first record of the answer's own that <paramref name="find"/> finds it in.
    /// </summary>
    private static (Base? Answer, T? Found) Carrying<T>(Func<ResponseBase, T?> find) where T : class
    {
        foreach (var answer in AnswersHeard.AnsweredLastFirst())
        {
            var records = answer.Response?.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
                .Where(field => field.FieldType.IsAssignableTo(typeof(ResponseBase))).Select(field => field.GetValue(answer.Response)).OfType<ResponseBase>() ?? [];
            if (records.Select(find).FirstOrDefault(found => found is not null) is { } found)
            {
                return (answer, found);
            }
        }

        return (null, null);
    }

    /// <summary>
    /// One step of a party as its item shows it: the first of its items (a fragment as its card, an item the game lacks as nothing), else
    /// a collection, a card or a story, each with some picture; and the points it needs until it is claimed.
    /// </summary>
    private static Gain Step(CelebrateBirthday.List.Reward step)
    {
        var needs = step.IsGet ? (int?)null : step.need_point;
        if (step.reward_item is [var item, ..])
        {
            return ItemDataManager.Get(item.item_id) is null ? new(0) : new(item.item_id, item.count) { Needs = needs };
        }

        var shown = step.reward_collection is [var collection, ..] ? ResponseCache.GetMasterCollection(collection.collection_id) is not null
            : step.card_id != 0 ? (step.card_type is 1 or 2)
            : step.reward_scenario is { Length: > 0 };
        return shown ? new(-1) { Needs = needs, Picture = "" } : new(0);
    }

    private static Gain PointReward(ReleaseEvent.List.Hunt.Reward.PageReward reward)
    {
        if (reward.reward_item is [var item, ..])
        {
            return ItemDataManager.Get(item.item_id) is null ? new(0) : new(item.item_id, item.count) { Needs = reward.need_point };
        }

        if (reward.reward_collection is [var collection, ..])
        {
            return ResponseCache.MetaGetData?.GetCollection(collection.collection_id) is null ? new(0) : new(-1) { Needs = reward.need_point, Picture = "" };
        }

        return reward.card_type is (int)CardType.Memory or (int)CardType.Character ? new(-1) { Needs = reward.need_point, Picture = "" } : new(0) { Needs = reward.need_point };
    }

    /// <summary>What a moment's answer gives back: the parting present, a card it names or else its item, or else the thanks for a treat.</summary>
    private static List<Gain> BroughtBack(SuggestionResult? result) => result switch
    {
        { last_present.card_result: { result_type: not 0, card_id: not 0 } card } =>
            [card.card_type is (int)CardType.Memory or (int)CardType.Character ? new Gain(-1) { Picture = "" } : new Gain(0)],
        { last_present: { rewaid_item_id: not 0 } last } => [new Gain(Known(last.rewaid_item_id), last.reward_count)],
        { reward_item: { reward_item_id: > 0 } thanks } => [new Gain(Known(thanks.reward_item_id), thanks.reward_count)],
        _ => [],
    };

    private static Gain BonusStep(LoginBonus.List.Reward step) => step switch
    {
        { card_result.card_id: > 0 } => new(-1) { Picture = "", Step = step.reward_no },
        { reward_item: [var item, ..] } when ResponseCache.GetMasterItem(item.item_id) is not null && !IsCardlessFragment(item.item_id) =>
            new(item.item_id, IsFragment(item.item_id) ? null : item.count) { Step = step.reward_no },
        { reward_item: [var item, ..] } => new(-1, item.count) { Picture = "", Step = step.reward_no },
        _ => new(-1) { Picture = "", Step = step.reward_no },
    };

    private static IEnumerable<Gain> RankRewards(ReleaseEvent.List.Ranking.Reward range) =>
        range.reward_card.Rows().Select(card => (card.sort_no, gain: card.card_type is (int)CardType.Memory or (int)CardType.Character ? new Gain(-1) { Picture = "" } : new Gain(0)))
            .Concat(range.reward_item.Rows().Select(item => (item.sort_no, gain: Known(item.item_id) is var known and not 0 ? new Gain(known, item.count) : new Gain(0))))
            .Concat(range.reward_collection.Rows().Where(collection => ResponseCache.MetaGetData?.GetCollection(collection.collection_id) is not null)
                .Select(collection => (collection.sort_no, gain: new Gain(-1) { Picture = "" })))
            .OrderBy(reward => reward.sort_no).Select(reward => reward.gain);

    /// <summary>
    /// A mission's rewards in the order its row places them: the card, the experience, every item (a fragment of no known card, or an item
    /// the game lacks, as an empty place) and every collection, each item and the experience with its count.
    /// </summary>
    private static IEnumerable<Gain> MissionRewards(MasterMission.Tab.Mission.Order order)
    {
        if (order is { card_id: >= 1, card_type: 1 or 2 })
        {
            yield return new(-1) { Picture = "" };
        }

        if (order.reward_rp >= 1)
        {
            yield return new(-1, order.reward_rp) { Picture = "" };
        }

        foreach (var item in order.reward_item.Rows())
        {
            yield return Known(item.item_id) is var known and not 0 && !IsCardlessFragment(known) ? new(known, item.count) : new(0);
        }

        foreach (var _ in order.reward_collection.Rows())
        {
            yield return new(-1) { Picture = "" };
        }
    }

    private static int Known(int itemId) => ItemDataManager.Get(itemId)?.MasterData is not null ? itemId : 0;

    private static bool IsHunt(int itemId) => ItemDataManager.Get(itemId)?.ItemType == (int)ItemType.Hunt;

    private static bool IsFragment(int itemId) => ItemDataManager.Get(itemId)?.ItemType == (int)ItemType.CardFragment;

    private static bool IsCardlessFragment(int itemId) => IsFragment(itemId) && CardDataManager.GetCardFragmentByItemId(itemId).master_fragment is null;

    /// <summary>A reward of the stage as its row shows it: a fragment writes no amount beside the count held.</summary>
    private static Gain Offered(int itemId, int? gives) => Known(itemId) is var known and not 0
        ? new(known, IsFragment(known) ? null : gives, ItemDataManager.TotalCountByItemId(known))
        : new(0);

    /// <summary>
    /// Waits for every row of rewards that shows (under the roots when given) to hold what its answer carries, in order, each thing with
    /// its picture and the amounts it must write, as a row that fills one by one does in time; fails with the first that does not.
    /// </summary>
    private static string HoldToGains(Journey journey, List<SceneObject>? roots, float patience)
    {
        string? disagreement = null;
        var held = new List<string>();
        if (!journey.TryWaitUntil(() => (disagreement = FirstDisagreement(roots, held)) is null, patience))
        {
            throw new JourneyFailure(disagreement!);
        }

        return held.Count == 0 ? "no row of rewards" : string.Join("; ", held);
    }

    private static string? FirstDisagreement(List<SceneObject>? roots, List<string> held)
    {
        held.Clear();
        foreach (var listing in Listings())
        {
            var row = listing.Row;
            // A row that holds nothing may be no wide at all, or hidden, so it is judged by what holds it.
            if ((listing.Screen is null && !row.SceneObject.ActiveInHierarchy) || WidgetQuery.VisibleArea((listing.Screen ?? row.Parent ?? row).SceneObject) is null
                || (roots is not null && !roots.Exists(root => row.IsChildOf(root.Transform))))
            {
                continue;
            }

            var shown = !row.SceneObject.ActiveInHierarchy ? []
                : listing.Slots is { } slots ? slots.Where(slot => slot.SceneObject.ActiveInHierarchy).Select(slot => slot.SceneObject).ToList()
                : row.Children.Where(thing => thing.SceneObject.ActiveSelf).Select(thing => thing.SceneObject).ToList();
            var stale = listing.Answer is { } answer ? AnswersHeard.TakenBefore(answer, listing.What, listing.Within.SceneObject.InstanceId) : null;
            if ((stale is null ? null : $"{listing.What} ({row.Path}): {stale}.") is { } found
                || (found = Disagreement(listing, shown) ?? DrawnDisagreement(listing, shown)) is not null)
            {
                return found;
            }

            held.Add($"{listing.What}: {shown.Count}");
        }

        return null;
    }

    /// <summary>How the things that a row shows differ from what it must hold; null where they agree.</summary>
    internal static string? Disagreement(Listing listing, IReadOnlyList<SceneObject> shown)
    {
        var carried = listing.Carried;
        var where = $"{listing.What} ({listing.Row.Path}{(listing.Unanswered is { } why ? $", which is to hold nothing: {why}" : "")})";
        if (listing.Problem is { } problem)
        {
            return $"{where} {problem}.";
        }

        for (var i = 0; i < Math.Max(carried.Count, shown.Count); i++)
        {
            if (i >= shown.Count)
            {
                return $"{where} shows {shown.Count} things where the answer carries {carried.Count}: {Describe(carried[i])} and what follows it is missing.";
            }

            if (i >= carried.Count)
            {
                return $"{where} shows {shown.Count} things where the answer carries {carried.Count}: its thing {i + 1}, {Look(shown[i])}, is more than the answer gave.";
            }

            if (Differs(carried[i], shown[i]) is { } difference)
            {
                return $"{where}: its thing {i + 1} should be {Describe(carried[i])}, but {difference} ({Look(shown[i])}).";
            }
        }

        return null;
    }

    private static string? Differs(Gain gain, SceneObject thing)
    {
        var pictures = Pictures(thing);
        if (gain.ItemId == 0)
        {
            return pictures.Count == 0 ? null : "it shows a picture";
        }

        if (!pictures.Exists(name => name.Contains(gain.Picture ?? PictureOf(gain.ItemId), StringComparison.Ordinal)))
        {
            return pictures.Count == 0 ? "it shows no picture yet" : "it shows another item's picture";
        }

        var numbers = Numbers(thing);
        return gain.Gives is { } gives && !numbers.Contains(gives) ? $"it does not write the {gives} it gives"
            : gain.Held is { } held && !numbers.Contains(held) ? $"it does not write the {held} held"
            : gain.Needs is { } needs && !numbers.Contains(needs) ? $"it does not write the {needs} points it needs"
            : gain.Step is { } step && !numbers.Contains(step) ? $"it does not write its number {step}"
            : null;
    }

    /// <summary>The picture that stands for an item: its icon, or the card that a fragment is of.</summary>
    private static string PictureOf(int itemId)
    {
        if (IsFragment(itemId))
        {
            var fragment = CardDataManager.GetCardFragmentByItemId(itemId);
            return fragment.master_charaCard?.card_code ?? fragment.master_memoryCard?.card_code ?? "?";
        }

        return ItemDataManager.Get(itemId)?.MasterData?.ItemIconPath ?? "?";
    }

    /// <summary>The names of the pictures that show in a thing.</summary>
    private static List<string> Pictures(SceneObject thing) =>
        [.. thing.GetComponentsInChildren<RawImage>().Where(image => image.Texture != null && image.Texture.Name != "").Select(image => image.Texture!.Name)];

    /// <summary>The whole numbers that the thing's shown texts write, read as the player reads them.</summary>
    private static HashSet<int> Numbers(SceneObject thing) =>
    [
        .. thing.GetComponentsInChildren<Label>().Where(label => label.SceneObject.ActiveInHierarchy)
            .SelectMany(label => Number.Matches(Markup.Replace(label.Text ?? "", "")))
            .Select(match => int.TryParse(match.Value.Replace(",", ""), out var value) ? value : -1),
    ];

    private static string Describe(Gain gain) =>
        gain.ItemId == 0 ? "an empty place for an item the game does not know"
        : $"{(gain.Picture is not null ? "a thing with a picture" : ItemDataManager.Get(gain.ItemId)?.MasterData?.title ?? $"item {gain.ItemId}")}"
          + (gain.Gives is { } gives ? $" ×{gives}" : "") + (gain.Held is { } held ? $", {held} held" : "")
          + (gain.Needs is { } needs ? $", needing {needs} points" : "") + (gain.Step is { } step ? $", step {step}" : "");

    private static string Look(SceneObject thing) =>
        $"{thing.Name}: pictures [{string.Join(", ", Pictures(thing))}], numbers [{string.Join(", ", Numbers(thing))}]";
}
