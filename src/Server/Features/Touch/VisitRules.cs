/*
 * Carries a touch visit from its offer to its payout. A won battle leaves a suggestion in
 * Visit.Earned, and OnOffer chooses between that and a visit from the home character. Start
 * accepts just what OnOffer names and opens Visit.Save, which Touch then adds to until the last
 * action calls Finish. Finish and Retire both end in Close, which remembers the visit for the next
 * choice and replaces the save. For a visit earned in battle, PartInPlay.Touch is moved along in
 * step.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using static MIRLAK.Network.Response.PartSave;

namespace Hexmoor.Server;

/// <summary>Offers visits, counts their three actions and pays the bond and the presents.</summary>
internal static class VisitRules
{
    private const int Actions = 3;
    private const int InProgress = 1;
    /// <summary>
    /// Bounds for a single action, both inclusive. The total of a visit of three actions can
    /// therefore run from -60 to 120.
    /// </summary>
    private const int LeastPoints = -20;
    private const int MostPoints = 40;
    /// <summary>
    /// Compared with the visit's total, not with one action: 10, 15 and -5 make 20, which is a good
    /// end; 0 to 19 is normal and less is bad.
    /// </summary>
    private const int GoodFrom = 20;
    private const int TutorialTouchStep = 230;

    // The present that thanks for a treat, and the one given on parting, each have words of their own, so that two in a visit differ.
    private const string ThanksWords = "present";
    private const string PartingWords = "present_last";

    private static readonly TimeSpan HomeOfferInterval = TimeSpan.FromHours(4);

    [Hears]
    public static void Earn(BattleWon battle, Player player)
    {
        var guided = player.Get<TutorialProgress>().OpeningStep <= TutorialTouchStep;
        // Stays null when no row matches the team's first card; character 1 then stands in below.
        var leader = player.Master.master_chara_card.list.FindRow(card => card.card_id == battle.CharacterCards.FirstOrDefault())?.chara_id;
        var visit = player.Get<Visit>();
        var choices = guided ? Unlike(player, visit.LastPlayed, SuggestionSceneType.Tutorial, leader ?? 1) : [];
        if (choices.Count == 0)
        {
            // Once the guided visit has been played, the next one is a visit of its own, not the lesson's opening over again; and a
            // character who has more than one way to open does not open twice running the same way.
            var battles = Unlike(player, visit.LastPlayed, SuggestionSceneType.Battle, leader ?? 1);
            // When leaving out the last opening leaves nothing, as for a character with a single
            // one, repeating it is better than offering no visit.
            choices = battles.Count > 0 ? battles : Suggestions(player, SuggestionSceneType.Battle).FindAll(row => row.character_id == (leader ?? 1));
        }

        // Written after every won battle, so an earned visit that was not started is replaced, or
        // cleared to 0.
        visit.Earned = battle.WantsSuggestion && choices.Count > 0 ? choices[player.Call.Random.Next(choices.Count)].suggestion_id : 0;
    }

    /// <summary>A character's suggestions of a kind, without those that open with the words of the visit played last.</summary>
    private static List<MasterSuggestion.List> Unlike(Player player, int lastPlayed, SuggestionSceneType scene, int character)
    {
        var last = player.Master.master_suggestion.list.FindRow(row => row.suggestion_id == lastPlayed);
        // Compares codes, not ids. If character 1 opened with code A last time, all of that
        // character's A rows drop out, while character 2 may still open with A.
        return Suggestions(player, scene).FindAll(row =>
            row.character_id == character && (last is null || last.character_id != character || last.suggestion_code != row.suggestion_code));
    }

    [Fills]
    public static void Fill(StartSuggestion offer, Player player) => offer.id = OnOffer(player);

    [Rule]
    public static void Start(SuggestionStart api, Player player)
    {
        var (visit, id) = (player.Get<Visit>(), api.post_data.suggestion_id);
        // A repeated start of the running visit keeps its count and points. Without this it would
        // be refused below, since starting has already used up the offer.
        if (visit.Save.suggestion_status == InProgress && visit.Save.id == id)
        {
            return;
        }

        // OnOffer returns 0 for no offer, so without the first test a request for suggestion 0
        // would match it.
        Refusal.Unless(id != 0 && id == OnOffer(player), $"Suggestion {id} is not on offer.");
        if (id == visit.Earned)
        {
            player.Get<PartInPlay>().Touch = ScenarioAndTouchStatus.IN_PROGRESS;
        }
        else
        {
            // The wait runs from the start of a home visit, however it ends: one begun at 10:00
            // allows the next from 14:00.
            visit.NextHomeOffer = player.Now + HomeOfferInterval;
        }

        (visit.Earned, visit.Save) = (0, new SuggestionSave { id = id, suggestion_status = InProgress });
    }

    [Rule]
    public static void Touch(SuggestionTouch api, Player player)
    {
        var (request, result) = (api.post_data, api.response_data.suggestion_result);
        // This is the object held in Visit, so the changes below are the stored progress.
        var save = Running(player, request.suggestion_id);
        Refusal.Unless(request.ll is >= LeastPoints and <= MostPoints, "No action is worth that many points.");
        (save.reaction_count, save.lp, save.motion) = (save.reaction_count + 1, save.lp + request.ll, request.motion);
        if (request.item_id != 0)
        {
            // Checked before spending, so that an item which is no reaction item is not used up.
            Refusal.Unless(player.Master.master_reaction_item.list.AnyRow(row => row.item_id == request.item_id), "That item cannot be given.");
            player.Items.Spend(request.item_id, 1);
            if (Give(player, present => present.for_item_id == request.item_id) is { } thanks)
            {
                result.reward_item = new() { reward_item_id = thanks.item_id, reward_count = thanks.count, word_code = ThanksWords };
            }
        }

        // The last action and the payout share one request. Close then swaps the save out, so the
        // count does not pass three.
        if (save.reaction_count == Actions)
        {
            Finish(player, save, result);
        }
    }

    [Rule]
    public static void Retire(SuggestionRetire api, Player player)
    {
        // Needed for its check only. Closing early pays no bond and no parting present, but the
        // visit still counts as the one played last.
        Running(player, api.post_data.suggestion_id);
        Close(player);
    }

    private static List<MasterSuggestion.List> Suggestions(Player player, SuggestionSceneType scene) =>
        [.. player.Master.master_suggestion.list.Rows().Where(row => row.scene_type == (int)scene)];

    /// <summary>During a part, what its battle has earned; otherwise, now and then, a visit from the home character.</summary>
    private static int OnOffer(Player player)
    {
        var visit = player.Get<Visit>();
        // While a part is in play its result stands even when it is 0, so no home visit is offered
        // in between.
        if (player.Get<PartInPlay>().PartId != 0)
        {
            return visit.Earned;
        }

        var atHome = Suggestions(player, SuggestionSceneType.Home).Find(row => row.character_id == player.Collections.HomeCharacter);
        var isDue = player.Get<TutorialProgress>().OpeningStep == TutorialProgress.End && player.Now >= visit.NextHomeOffer;
        return isDue ? atHome?.suggestion_id ?? 0 : 0;
    }

    private static SuggestionSave Running(Player player, int id)
    {
        var save = player.Get<Visit>().Save;
        Refusal.Unless(save.suggestion_status == InProgress && save.id == id, $"Suggestion {id} is not under way.");
        return save;
    }

    private static TouchPresent? Give(Player player, Predicate<TouchPresent> isDue)
    {
        // The first matching row in table order wins, and one call grants at most one present.
        var present = Array.Find(player.World.Table<TouchPresent>(), isDue);
        if (present is not null)
        {
            player.Items.Grant(present.item_id, present.count);
        }

        return present;
    }

    private static void Finish(Player player, SuggestionSave save, SuggestionResult result)
    {
        result.finish_result.word_code = save.lp >= GoodFrom ? "end_good" : save.lp >= 0 ? "end_normal" : "end_bad";
        // The test for more than 0 keeps out rows meant for items, which a total of 0 would
        // otherwise match. With rows for 60 and then 30 points, a total of 45 gets the second.
        if (Give(player, present => present.for_points > 0 && save.lp >= present.for_points) is { } parting)
        {
            result.last_present = new() { rewaid_item_id = parting.item_id, reward_count = parting.count, word_code = PartingWords };
        }

        // The bond goes to the character of the suggestion, and a total of 0 or less takes nothing
        // away.
        if (save.lp > 0 && player.Master.master_suggestion.list.FindRow(row => row.suggestion_id == save.id) is { } suggestion)
        {
            player.Bonds.AddPoints(suggestion.character_id, save.lp);
        }

        Close(player);
    }

    private static void Close(Player player)
    {
        // The right side is evaluated first, so LastPlayed gets the old save's id before the save
        // is replaced.
        var visit = player.Get<Visit>();
        (visit.LastPlayed, visit.Save) = (visit.Save.id, new SuggestionSave());
        // Start sets this status for an earned visit alone, so closing a home visit leaves the
        // part as it was.
        if (player.Get<PartInPlay>() is { Touch: ScenarioAndTouchStatus.IN_PROGRESS } play)
        {
            play.Touch = ScenarioAndTouchStatus.END;
        }
    }
}
