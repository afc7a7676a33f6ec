namespace Hexmoor.Dev;

/// <summary>A player who has no idea what any of it is for.</summary>
internal static class MonkeyVerbs
{
    private const float LongestPause = 0.6f;
    private const float HoldSeconds = 0.8f;
    private const float LongestDrag = 400;
    private const int DragFrames = 10;

    private static readonly Target quitQuestion = new("$MODAL_QUIT_TEXT", 1, null);
    private static readonly Target stay = new("$MODAL_QUIT_NO", 1, null);

    [Verb("monkey [seed=1] [taps=200]", "Taps, holds, drags and presses back at random on what is visible. Fails when nothing can be pressed for 30 s.")]
    public static void Monkey(Journey journey, JourneyLine line)
    {
        var random = new Random((int)line.Number("seed", 1));
        for (var left = line.Number("taps", 200); left > 0; left--)
        {
            // Some screens have no control, and take a tap anywhere.
            Vector2? point = null;
            PointerVerbs.KeepTapping(journey, line, [Target.Centre], () => (point = AnyControl(random)) != null, "nothing can be pressed", Journey.DefaultPatience);

            // With nothing to close, the back key offers to quit, and the run would be over.
            if (quitQuestion.Candidates().Any() && stay.FindPressPoint() is { } decline)
            {
                journey.Tap(decline);
            }
            else
            {
                Act(journey, random, point!.Value);
            }

            journey.Wait(random.NextSingle() * LongestPause);
        }
    }

    private static Vector2? AnyControl(Random random) => EventSystem.Enabled
        ? ScreenSurvey.Controls().OrderBy(_ => random.Next()).Select(control => WidgetQuery.PressPoint(control.SceneObject)).FirstOrDefault(point => point != null)
        : null;

    private static void Act(Journey journey, Random random, Vector2 point)
    {
        var (hands, roll) = (journey.Hands, random.Next(100));
        if (roll < 85)
        {
            journey.Tap(point);
        }
        else if (roll < 90)
        {
            hands.KeyDown(Input.BackKey);
            journey.Step();
            hands.KeyUp(Input.BackKey);
        }
        else
        {
            var way = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 2 * LongestDrag;
            hands.Move(point);
            hands.Press();
            journey.Wait(roll < 93 ? HoldSeconds : 0);
            for (var frame = 0; frame <= DragFrames; frame++)
            {
                hands.Move(point + (way * frame / DragFrames));
                journey.Step();
            }

            hands.Release();
        }
    }
}
