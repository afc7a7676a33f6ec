/*
 * Lets a journey's script disturb the server it plays against and change the player's data there.
 * The fault and verdict verbs reach the server's switches through FaultsOf, which first waits for
 * the clock to be free. Spend, present and rank-short go another way, editing the player that
 * NetworkManager.PlayerId names. Nothing is stored here: what a verb changes sits on the server of
 * the journey's running game.
 */
using Hexmoor.Server;
using MIRLAK.Network;

namespace Hexmoor.Dev;

/// <summary>The verbs that make the server misbehave.</summary>
internal static class ServerVerbs
{
    private enum Fault
    {
        Maintenance,
        Update,
        ServerDown,
        AssetsDown,
        AssetsGarbled,
        WithholdAsset,
        CutDownload,
        ExpireSession,
        NewMaster,
        DropAnswer,
    }

    [Verb("fault NAME [off] [times=1] [path=area/call]",
        "Throws a switch: maintenance, update, server-down, assets-down, assets-garbled, withhold-asset (path=NAME), cut-download, expire-session, new-master or drop-answer.")]
    public static void Throw(Journey journey, JourneyLine line)
    {
        var faults = FaultsOf(journey);
        // Only the six faults from maintenance to withhold-asset read this; cut-download,
        // expire-session, new-master and drop-answer act the same with or without "off".
        var isOn = line.Count < 2 || line.Word(1) != "off";
        // The switch only picks the act, and nothing changes until apply runs. Drop-answer is the
        // catch-all arm, so a new member of Fault without an arm of its own would drop answers.
        Action apply = CommandLine.ParseChoice<Fault>(line.Word(0), "fault") switch
        {
            Fault.Maintenance => () => faults.Maintenance = isOn,
            Fault.Update => () => faults.AppUpdate = isOn,
            Fault.ServerDown => () => faults.ServerDown = isOn,
            Fault.AssetsDown => () => faults.AssetsDown = isOn,
            Fault.AssetsGarbled => () => faults.AssetsGarbled = isOn,
            Fault.WithholdAsset => () => faults.WithheldAsset = isOn ? line.Option("path") : null,
            Fault.CutDownload => faults.CutDownload,
            Fault.ExpireSession => faults.ExpireSessions,
            Fault.NewMaster => faults.PublishMasterVersion,
            _ => () => faults.DropAnswers(line.Int("times", 1), line.Option("path")),
        };
        apply();
    }

    [Verb("verdict NAME [path=area/call]", "Has the server answer the next request, or the next of that path, with that status.")]
    public static void Verdict(Journey journey, JourneyLine line) =>
        FaultsOf(journey).AnswerNext(CommandLine.ParseChoice<AppStatus>(line.Word(0), "verdict"), line.Option("path"));

    [Verb("spend ITEM COUNT", "Takes items from the player on the server alone; the game learns of it with its next answer.")]
    public static void Spend(Journey journey, JourneyLine line) =>
        journey.Game.Server!.Edit(NetworkManager.PlayerId, player => player.Items.Spend(int.Parse(line.Word(0)), int.Parse(line.Word(1))));

    /// <summary>
    /// An item without a row in the master list still goes to Send, with an empty title.
    /// </summary>
    [Verb("present ITEM COUNT", "Sends the player a present of that many of an item, with no limit, on the server alone; the game learns of it with its next answer.")]
    public static void Present(Journey journey, JourneyLine line) => journey.Game.Server!.Edit(NetworkManager.PlayerId, player =>
        player.Get<Presents>().Send(player, world => Array.Find(world.Master.master_item.list ?? [], row => row.item_id == line.Int(0))?.title ?? "", TimeSpan.Zero, itemId: line.Int(0), count: line.Int(1)));

    /// <summary>
    /// With 100 points to go and POINTS 30 it adds 70; with only 20 to go the difference of -10 is
    /// held at 0, so no points are taken away.
    /// </summary>
    [Verb("rank-short POINTS", "Gives the player rank points on the server until the next level is only that many away.")]
    public static void RankShort(Journey journey, JourneyLine line) => journey.Game.Server!.Edit(NetworkManager.PlayerId, player =>
        player.Rank.AddPoints(Math.Max(0, player.Rank.ToNextLevel - line.Int(0))));

    // A request that is already on its way must not meet the switch in some runs and miss it in others.
    private static Faults FaultsOf(Journey journey)
    {
        Clock.WaitUntilFree(TimeSpan.FromSeconds(Journey.DefaultPatience));
        // A start line with server=none ends here as a failed journey as soon as a fault or
        // verdict is asked for.
        return journey.Game.Server?.Faults ?? throw new JourneyFailure("This journey was started without a server.");
    }
}
