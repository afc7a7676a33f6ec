using Hexmoor.Engine;
using MIRLAK.SceneWeekQuest.Game;

namespace Hexmoor.Dev;

/// <summary>Plays the rehearsals' charm game by touching the marks of the circle, as a finger would.</summary>
internal static class CharmVerbs
{
    private const float LongestGame = 120;
    private const float LongestCharm = 3;

    [Verb("cast-charms [timeouts=0] [wrong=0]",
        "Plays the running charm game to its end: lets the clock run out that many times, touches a wrong charm that many times, and else casts each order right.")]
    public static void CastCharms(Journey journey, JourneyLine line)
    {
        var (timeouts, wrong) = (line.Int("timeouts", 0), line.Int("wrong", 0));
        journey.WaitUntil(() => Game() is { Data.IsStarted: true }, "the charm game to begin");
        var giveUpAt = journey.PlayedSeconds + LongestGame;
        while (Game() is { } game && !IsOver(game.Data))
        {
            if (journey.PlayedSeconds > giveUpAt)
            {
                throw new JourneyFailure("The charm game does not end.");
            }

            var data = game.Data;
            if (timeouts > 0)
            {
                var (life, count) = (data.CurrentLife, data.CurrentChallengeCount);
                journey.WaitUntil(() => Game() is not { } still || still.Data.CurrentLife < life || still.Data.CurrentChallengeCount != count, "the clock to run out");
                timeouts--;
                continue;
            }

            var expected = data.SpellOrders[Math.Min(data.CurrentSpellOrder, data.SpellOrders.Length - 1)];
            var pick = wrong > 0 ? Mark(spell => !data.SpellOrders.Take(data.CurrentSpellOrder + 1).Contains(spell)) : Mark(spell => spell == expected);
            if (pick is null)
            {
                wrong = 0;
                continue;
            }

            var (order, lives, challenges) = (data.CurrentSpellOrder, data.CurrentLife, data.CurrentChallengeCount);
            Touch(journey, pick, () => Game() is not { } still || still.Data.CurrentSpellOrder != order || still.Data.CurrentLife != lives
                || still.Data.CurrentChallengeCount != challenges);
            if (wrong > 0)
            {
                wrong--;
            }
        }
    }

    [Verb("click-charms [frames=1]",
        "Clicks the charms of the running order in turn as a quick mouse does, each pressed for that many frames and let go, without waiting for the game to answer; fails unless each was taken and the order was cast.")]
    public static void ClickCharms(Journey journey, JourneyLine line)
    {
        var frames = line.Int("frames", 1);
        journey.WaitUntil(() => Game() is { Data.IsStarted: true } game && game.Data.CurrentSpellOrder == 0, "an order to cast");
        var data = Game()!.Data;
        var (order, challenges) = (data.SpellOrders.ToArray(), data.CurrentChallengeCount);
        foreach (var spell in order)
        {
            if (Mark(candidate => candidate == spell) is not { } mark)
            {
                throw new JourneyFailure($"No charm on the circle shows spell {spell}.");
            }

            var point = Centre(mark);
            journey.Hands.Move(point);
            journey.Hands.Press();
            for (var i = 0; i < frames; i++)
            {
                journey.Step();
            }

            journey.Hands.Release();
            journey.Step();
        }

        journey.WaitUntil(
            () => Game() is not { } game || game.Data.CurrentChallengeCount != challenges || game.Data.CurrentLife != data.MaxLife,
            "the order to be counted");
        if (Game() is { } after && (after.Data.CurrentChallengeCount != challenges + 1 || after.Data.CurrentLife != after.Data.MaxLife))
        {
            throw new JourneyFailure(
                $"Clicked the {order.Length} charms in order; the game counts {after.Data.CurrentChallengeCount - challenges} orders cast and "
                + $"{after.Data.MaxLife - after.Data.CurrentLife} hearts lost.");
        }
    }

    private static MinigameMain? Game() => EngineObject.FindObjectOfType<MinigameMain>();

    private static bool IsOver(MinigameData data) => data.CurrentChallengeCount >= MinigameData.MaxChallengeCount || data.CurrentLife <= 0;

    private static CircleSpellObj? Mark(Func<int, bool> isWanted) =>
        Array.Find(EngineObject.FindObjectsOfType<CircleSpellObj>(), mark => mark.SceneObject.ActiveInHierarchy && isWanted(mark.SpellNo));

    private static Vector2 Centre(CircleSpellObj mark)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        mark.RectTransform.GetWorldCorners(corners);
        var camera = mark.SceneObject.GetComponentInParent<Canvas>()?.ViewCamera;
        return RectPoints.WorldToScreen(camera, (corners[0] + corners[2]) / 2);
    }

    /// <summary>Holds a finger on the mark until the game has answered it, then lifts it.</summary>
    private static void Touch(Journey journey, CircleSpellObj mark, Func<bool> answered)
    {
        journey.Hands.Move(Centre(mark));
        journey.Hands.Press();
        journey.TryWaitUntil(answered, LongestCharm);
        journey.Hands.Release();
        journey.Step();
        journey.Step();
    }
}
