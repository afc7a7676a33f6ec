/*
 * Drives the home from both ends: one verb taps through the running game's screens, the others
 * change the player's record on the journey's server. Settling repeats its taps until the idle
 * check holds. The server verbs wrap their change in a callback and hand it to one shared helper,
 * which applies it to the current player and does not itself refresh what the game shows.
 */
using EngineUtil;
using Hexmoor.Server;
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI;

namespace Hexmoor.Dev;

/// <summary>Preparing an arrival at the home, and getting through what it shows.</summary>
internal static class HomeVerbs
{
    /// <summary>
    /// Setup, reactions, phone loop, icon updates, widgets, input and loading must all be clear at
    /// once; a single one still busy keeps the home from being idle.
    /// </summary>
    internal static bool IsHomeIdle =>
        HomeSystem.GetEndSetupFlg() && SceneHome.EnableIconCheck && !HomeSystem.IsStartReactionProcExecute && !HomeSystem.IsPlayPhoneLoopNow
        && !SceneHome.IsIconUpdating && !HomeUI.IsWidgetOpen() && EventSystemInstance.Enabled && !LoadingManager.IsViewSimple;

    [Verb("settle-home [TARGET...] [every=0.3] [within=180]", "Keeps tapping the first pressable target until the home is idle.")]
    public static void Settle(Journey journey, JourneyLine line) =>
        PointerVerbs.KeepTapping(journey, line, [.. Enumerable.Range(0, line.Count).Select(line.Target)], () => IsHomeIdle, "the home is not idle");

    [Verb("wear COLLECTION", "Has the server put that background or still on the home, with the character to whom it belongs.")]
    public static void Wear(Journey journey, JourneyLine line) => Edit(journey, player =>
    {
        // The collection's first listed character is set before the choice, which reads the home
        // character afterwards; a collection that is unknown or lists no character keeps the
        // current one.
        var (id, owned) = (line.Int(0), player.Collections);
        owned.Grant(id);
        owned.ChosenHomeCharacter = player.Master.GetCollection(id)?.characters?.FirstOrDefault()?.chara_id ?? owned.HomeCharacter;
        owned.Choose(owned.HomeCharacter, id);
    });

    [Verb("interrupt-part ID", "Has the server hold that part as left in the middle of its battle.")]
    public static void InterruptPart(Journey journey, JourneyLine line) => Edit(journey, player =>
    {
        var play = player.Get<PartInPlay>();
        play.Begin(QuestPart.Get(player.World, line.Int(0)));
        play.Battle = PartSave.BattleStatus.IN_PROGRESS;
    });

    /// <summary>
    /// TYPE is the enum's number, cast unchecked: "tutorial 3 2" stores step 2 under
    /// (TutorialType)3.
    /// </summary>
    [Verb("tutorial TYPE STEP", "Has the server put one of the player's tutorials back at that step.")]
    public static void PlaceTutorial(Journey journey, JourneyLine line) => Edit(journey, player =>
        player.Get<TutorialProgress>().Steps[(TutorialType)line.Int(0)] = line.Int(1));

    [Verb("guides-seen", "Has the server take every guide and lesson as seen, as a veteran's are; the game learns it at its next sign-in.")]
    public static void GuidesSeen(Journey journey, JourneyLine line) => Edit(journey, player =>
    {
        // None and Startup are skipped, so their steps stay as they were.
        var steps = player.Get<TutorialProgress>().Steps;
        foreach (var type in Enum.GetValues<TutorialType>().Except([TutorialType.None, TutorialType.Startup]))
        {
            steps[type] = TutorialProgress.End;
        }
    });

    [Verb("restore-account", "Has the server mark the account as restored.")]
    public static void RestoreAccount(Journey journey, JourneyLine line) => Edit(journey, player => player.Get<Profile>().WasRestored = true);

    /// <summary>
    /// The player's id is read when the verb runs, and a journey without a server fails here.
    /// </summary>
    private static void Edit(Journey journey, Action<Player> edit) => journey.Game.Server!.Edit(NetworkManager.PlayerId, edit);
}
