using EngineUtil;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace Hexmoor.Dev;

/// <summary>
/// Presses every claim on the screen, as a player who believes the buttons would: one lit as able to give must give, and one that looks
/// unable must give nothing.
/// </summary>
internal static partial class ClaimVerbs
{
    private const float AnswerSeconds = 4;
    private const float WayBackPatience = 30;
    private const int MostPresses = 40;
    private const int MostTries = 5;
    private const float SettleSeconds = 1;

    /// <summary>
    /// The words of the buttons that take what waits for the player and leave them where they are: those that take everything first,
    /// as a player in a hurry presses them, so that what one leaves behind is found lit or grey beside it.
    /// </summary>
    private static readonly string[] ClaimAllKeys =
    [
        "POST_BUTTON_RECEIVE_ALL_ITEM", "MISSION_RECEIVE_ALL", "REWARD_CONFIRM_MODAL_ALL_RECEIPT_BUTTON_TEXT",
        "FRIENDLIST_FOOTER_AP_RECEIVE_BUTTON",
    ];

    private static readonly string[] ClaimOneKeys =
    [
        "POST_BUTTON_RECEIVE_ITEM", "MISSION_GET_REWARD_BTN", "MISSION_LIMIT_GET_REWARD_BTN", "REWARD_CONFIRM_MODAL_RECEIPT_BUTTON_CAN_RECEIPT",
        "BIRTHDAYCELEBRATE_CELEBRATEBUTTON_TEXT",
    ];

    [Verb("claims-answer [least=1] [refused=no]",
        "Presses each claim of the screen (Receive, Receive all, Take, Collect, Celebrate) in turn, until none is lit, answering what it "
        + "opens by the back key; fails where a lit one is refused by the server, answers that there is nothing to take, or leaves what "
        + "the player holds as it was, and where one that looks grey but takes a press changes it. Fails if fewer than least lit ones "
        + "were pressed. With refused=yes the server first turns each lit claim down, and the verb fails where the screen then shows it "
        + "as taken: the words of a claim that gave must not show and those of a refusal must, and once what the press opened has "
        + "closed, the claim must stand lit as before and the screen's counts as they were, as nothing was given; then it is pressed "
        + "again.")]
    public static void ClaimsAnswer(Journey journey, JourneyLine line)
    {
        var server = journey.Game.Server ?? throw new JourneyFailure("This journey was started without a server.");
        var claimAll = ClaimAllKeys.Select(key => Target.Flatten(LocalizeManager.Get(key))).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var claims = Claims();
        var refusals = new List<string>();
        void Heard(string refusal)
        {
            lock (refusals)
            {
                refusals.Add(refusal);
            }
        }

        // What the screen itself holds on the back key is taken once it has opened.
        journey.Wait(SettleSeconds);
        var baseline = BackButtonManager.backActions.Count;
        var faults = new List<string>();
        var pressedGrey = new HashSet<string>();
        var turnedDown = new HashSet<string>();
        var refusing = line.Option("refused") == "yes";
        var (lit, grey) = (0, 0);
        server.Refused += Heard;
        try
        {
            for (var presses = 0; presses < MostPresses; presses++)
            {
                // The rows ease in, and a claim answered may move the others.
                journey.Wait(SettleSeconds);
                var shown = ClaimsShown(claims);
                var next = shown.Where(claim => claim.IsLit).OrderBy(claim => !claimAll.Contains(claim.Text)).FirstOrDefault()
                    ?? shown.FirstOrDefault(claim => !claim.IsLit && claim.Point is not null && pressedGrey.Add(claim.Name));
                if (next is null)
                {
                    grey += shown.Count(claim => !claim.IsLit && claim.Point is null);
                    break;
                }

                if (refusing && next.IsLit && turnedDown.Add(next.Name))
                {
                    if (TurnedDown(journey, server, next, claims, baseline) is { } fault)
                    {
                        faults.Add(fault);
                        break;
                    }

                    continue;
                }

                journey.Step();
                var held = ServerTotals.Read(journey.Options.DataPath!);
                var standing = Refusals.Shown();
                lock (refusals)
                {
                    refusals.Clear();
                }

                for (var tries = 0; !journey.Tap(next.Point!.Value) && tries < MostTries; tries++)
                {
                    journey.Wait(SettleSeconds);
                }

                // A toast that says no is read while it stands, not after it has gone.
                string? said = null;
                for (var end = journey.PlayedSeconds + AnswerSeconds; journey.PlayedSeconds < end; journey.Step())
                {
                    said ??= Refusals.Shown().FirstOrDefault(refusal => !standing.Contains(refusal));
                }

                string[] refused;
                lock (refusals)
                {
                    refused = [.. refusals];
                }

                var changed = ServerTotals.Read(journey.Options.DataPath!) != held;
                var what = $"\"{next.Text}\" ({next.Name})";
                if (next.IsLit)
                {
                    lit++;
                    if (refused.Length > 0)
                    {
                        faults.Add($"{what} was lit, and the server refused it: {string.Join("; ", refused)}");
                    }
                    else if (said is not null)
                    {
                        faults.Add($"{what} was lit, and answered \"{said}\"");
                    }
                    else if (!changed)
                    {
                        faults.Add($"{what} was lit, and gave nothing");
                    }
                }
                else if (changed)
                {
                    faults.Add($"{what} looked grey, and gave when pressed");
                }

                if (faults.Count > 0)
                {
                    break;
                }

                GoBack(journey, baseline);
            }
        }
        finally
        {
            server.Refused -= Heard;
        }

        Console.WriteLine($"  Pressed {lit} lit claims and {pressedGrey.Count} grey ones that take a press; {grey} grey ones take none."
            + (refusing ? $" {turnedDown.Count} were turned down first." : ""));
        if (faults.Count > 0)
        {
            throw new JourneyFailure(string.Join(Environment.NewLine, faults));
        }

        if (lit < line.Int("least", 1))
        {
            throw new JourneyFailure($"Only {lit} lit claims were pressed here.");
        }
    }

    /// <summary>
    /// Presses a lit claim with the server set to turn down the request that the press makes, and says what is wrong if the screen then
    /// shows it, or another claim that stood lit, as taken, or if the refusal met another request and the claim gave.
    /// </summary>
    private static string? TurnedDown(Journey journey, Hexmoor.Server.GameServer server, Claim claim, HashSet<string> claims, int baseline)
    {
        Clock.WaitUntilFree(TimeSpan.FromSeconds(Journey.DefaultPatience));
        var held = ServerTotals.Read(journey.Options.DataPath!);
        var litBefore = ClaimsShown(claims).Where(shown => shown.IsLit).Select(shown => (shown.Name, shown.Text)).ToList();
        var (takenBefore, countsBefore) = (Refusals.TakenShown(), Counts());
        server.Faults.AnswerNext(AppStatus.Ignore);
        for (var tries = 0; !journey.Tap(claim.Point!.Value) && tries < MostTries; tries++)
        {
            journey.Wait(SettleSeconds);
        }

        // What the screen says is read while it stands: the words of a claim that gave must not show, and those of a refusal must.
        var (said, told) = (new HashSet<string>(), false);
        for (var end = journey.PlayedSeconds + AnswerSeconds; journey.PlayedSeconds < end; journey.Step())
        {
            said.UnionWith(Refusals.TakenShown().Where(words => !takenBefore.Contains(words)));
            told |= Refusals.TurnedDownShown().Count > 0;
        }

        GoBack(journey, baseline);
        journey.Wait(SettleSeconds);
        var what = $"\"{claim.Text}\" ({claim.Name})";
        if (ServerTotals.Read(journey.Options.DataPath!) != held)
        {
            return $"{what} gave, though the server was set to turn its request down: the refusal met another request";
        }

        if (said.Count > 0)
        {
            return $"{what} was turned down by the server, and the screen said it gave: \"{string.Join("\", \"", said)}\"";
        }

        if (!told)
        {
            return $"{what} was turned down by the server, and the screen never said so";
        }

        var countsAfter = Counts();
        var moved = countsBefore.Where(count => countsAfter.TryGetValue(count.Key, out var now) && now != count.Value)
            .Select(count => $"{count.Key}: {count.Value} → {countsAfter[count.Key]}").ToList();
        if (moved.Count > 0)
        {
            return $"{what} was turned down by the server, and the screen's counts moved as if it gave: {string.Join("; ", moved)}";
        }

        var litAfter = ClaimsShown(claims).Where(shown => shown.IsLit).Select(shown => (shown.Name, shown.Text)).ToHashSet();
        var taken = litBefore.Where(before => !litAfter.Contains(before)).Select(before => $"\"{before.Text}\" ({before.Name})").ToList();
        return taken.Count == 0 ? null
            : $"{what} was turned down by the server, and the screen then showed as taken what stood lit before: {string.Join(", ", taken)}";
    }

    /// <summary>
    /// The counts that the screen shows, by where they stand (those of rows alike taken together): held currencies, counters of what
    /// was taken today and the like. Times and countdowns, which move by themselves, are left out.
    /// </summary>
    private static Dictionary<string, string> Counts() =>
        EngineObject.FindObjectsOfType<Label>()
            .Where(label => ScreenSurvey.ShownPoint(label.SceneObject) is not null && CountText().IsMatch(label.PlainText.Trim()))
            .GroupBy(label => label.Transform.Path)
            .ToDictionary(group => group.Key, group => string.Join(", ", group.Select(label => label.PlainText.Trim()).Order(StringComparer.Ordinal)));

    [System.Text.RegularExpressions.GeneratedRegex(@"^[×x+]?\d[\d,.]*(\s*/\s*\d[\d,.]*)?$")]
    private static partial System.Text.RegularExpressions.Regex CountText();

    private sealed record Claim(string Name, string Text, bool IsLit, Vector2? Point);

    /// <summary>The words of every claim, in the language being played.</summary>
    private static HashSet<string> Claims() =>
        ClaimOneKeys.Concat(ClaimAllKeys).Select(key => Target.Flatten(LocalizeManager.Get(key))).ToHashSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>The words of the lit claims that the screen shows.</summary>
    public static List<string> LitClaims() => [.. ClaimsShown(Claims()).Where(claim => claim.IsLit).Select(claim => claim.Text)];

    /// <summary>
    /// The claims that show, in reading order: lit when a press reaches them and nothing greys them (a control switched off, or the
    /// grey cover that a button lays over itself).
    /// </summary>
    private static List<Claim> ClaimsShown(HashSet<string> claims) =>
    [
        .. Target.InReadingOrder(
            EngineObject.FindObjectsOfType<PushButton>()
                .Where(button => button.SceneObject.ActiveInHierarchy && ScreenSurvey.ShownPoint(button.SceneObject) is not null)
                .Select(button => (Button: button, Text: Words(button, claims)))
                .Where(found => found.Text is not null)
                .Select(found => new Claim(
                    found.Button.Transform.Path, found.Text!, Refusals.IsLit(found.Button),
                    ScreenSurvey.PressPoint(found.Button.SceneObject))),
            claim => claim.Point ?? Vector2.Zero),
    ];

    /// <summary>The claim that the button shows: a button may lay one over the words that it says at other times, such as Go.</summary>
    private static string? Words(PushButton button, HashSet<string> claims) =>
        button.GetComponentsInChildren<Label>()
            .Where(label => ScreenSurvey.ShownPoint(label.SceneObject) is not null)
            .Select(label => Target.Flatten(label.PlainText))
            .FirstOrDefault(claims.Contains);

    /// <summary>Closes by the back key what the claim opened over the screen, such as its list of rewards.</summary>
    private static void GoBack(Journey journey, int baseline)
    {
        var end = journey.PlayedSeconds + WayBackPatience;
        // A dialog that goes by itself is let go first, so that the key meets only what stays.
        journey.TryWaitUntil(() => BackButtonManager.backActions.Count <= baseline, SettleSeconds);
        while (BackButtonManager.backActions.Count > baseline)
        {
            if (journey.PlayedSeconds > end)
            {
                throw new JourneyFailure($"Waited {WayBackPatience} s for what a claim opened to close.");
            }

            if (EventSystemInstance.Enabled)
            {
                journey.Hands.KeyDown(Key.Escape);
                journey.Step();
                journey.Hands.KeyUp(Key.Escape);
            }

            journey.Wait(1);
        }
    }
}
