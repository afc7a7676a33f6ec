/*
 * Plays the tutorial overlay's pieces from one coroutine, Run, which moves on at each click or
 * tap. Steps with a dim wait in WaitClick for a bound button, whose listeners set the shared
 * clicked flag; arrow and message steps wait in WaitTap for a touch to end anywhere. Each kind of
 * piece is destroyed before the next appears, and the help pages come last.
 */
using WholeInput;
using MIRLAK.Tutorial;
using static MIRLAK.Tutorial.Message;
using HelpPage = MIRLAK.Tutorial.Modal.Data;

namespace Test;

/// <summary>Walks through the tutorial overlay's pieces: arrows with a dim, holes in the dim, arrow directions, message places, help pages.</summary>
public sealed class Test_Tutorial : UIBase
{
    private const string HelpText = "テキストテキストテキストテキストテキスト";

    [Bound] public Label? text;
    [Bound] public Canvas? canvas;
    [Bound] public PushButton[] buttons = [];

    private bool clicked;

    protected override void OnStart()
    {
        foreach (var button in buttons)
        {
            SetButtonListener(button, () => clicked = true);
        }

        StartRoutine(Run());
    }

    private static bool Tapped() => MultiInputSystem.GetTouchInfo() == MultiInputSystem.MultiTouchInfo.ENDED;

    // A click of any button, the one that the overlay lights first among them: one missing has nothing to click.
    private IEnumerator WaitClick(int lit)
    {
        // Clearing the flag drops any click made before this step, so only a new one ends the
        // wait.
        clicked = false;
        if (buttons.ElementAtOrDefault(lit) is { } button)
        {
            yield return new WaitUntil(() => clicked, button);
        }

        yield return null;
    }

    // A tap anywhere on this exhibit, while it stands.
    private IEnumerator WaitTap()
    {
        yield return new WaitUntil(Tapped, this);
        // The ended touch is still reported during this frame, so without the pause one tap could
        // also satisfy the next WaitTap.
        yield return null;
    }

    private IEnumerator Run()
    {
        RectTransform? Rect(int index) => buttons.ElementAtOrDefault(index)?.RectTransform;

        // The help pages' pictures come from the asset server.
        yield return Test_LoginSetup.InitHeld(this);

        foreach (var index in new[] { 0, 1 })
        {
            TutorialManager.CreateArrowAndFilter(Rect(index), 0, 0);
            TutorialManager.arrowObj?.SetDir(ArrowDir.TopLeft);
            yield return WaitClick(index);
            // The pair is reached through TutorialManager's shared fields, so it is destroyed here
            // before the next round creates another.
            Destroy(TutorialManager.filterObj?.SceneObject);
            Destroy(TutorialManager.arrowObj?.SceneObject);
            yield return null;
        }

        var filter = TutorialManager.CreateFilter(Rect(0));
        yield return WaitClick(0);
        filter?.SetUnmask(Rect(1));
        yield return WaitClick(1);
        filter?.SetUnmask(Rect(0), Rect(1), Rect(2));
        yield return WaitClick(0);
        Destroy(filter?.SceneObject);
        yield return null;

        var arrow = TutorialManager.CreateArrow(canvas?.Transform);
        arrow?.SetTarget(text?.RectTransform, 0, 0);
        // The tap comes before the turn, so the arrow is first seen in the direction it was
        // created with, and each tap then shows the next one.
        foreach (var dir in new[] { ArrowDir.BottomLeft, ArrowDir.TopRight, ArrowDir.TopLeft })
        {
            yield return WaitTap();
            arrow?.SetDir(dir);
        }

        yield return WaitTap();
        Destroy(arrow?.SceneObject);

        if (TutorialManager.CreateMessage(null) is { } message)
        {
            yield return Say(message, "あいうえおかきくけこさしすせそ");
            foreach (var (position, line) in new[] { (Position.Bottom, "たちつてと"), (Position.Top, "なにぬねの"), (Position.Right, "はひふへほ"), (Position.Left, "まみむめも") })
            {
                // Say has closed the message by now, so it changes place while shut and opens
                // again there.
                message.Pos = position;
                yield return Say(message, line);
            }

            Destroy(message.SceneObject);
        }

        yield return TutorialManager.OpenModal([new HelpPage("item_big.jpg", HelpText, "")]);
        yield return TutorialManager.OpenModal([.. Enumerable.Range(1, 2).Select(Stamp)]);
        yield return TutorialManager.OpenModal([.. Enumerable.Range(1, 4).Select(Stamp)]);
    }

    /// <summary>
    /// The number is padded to six digits: 2 gives chat_stamp_000002.png, with a 2 at the end of
    /// the text.
    /// </summary>
    private static HelpPage Stamp(int number) => new($"chat_stamp_{number:000000}.png", HelpText + number, "");

    private IEnumerator Say(Message message, string line)
    {
        yield return message.Open(line);
        yield return WaitTap();
        yield return message.Close();
    }
}
