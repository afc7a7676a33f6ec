/*
 * Drives the game from outside by running xdotool once for each action. Each override turns its
 * action into arguments for Send, which waits for the tool to exit, fails the journey if it
 * reports an error, and then pumps the window's events so that the input can arrive before the
 * next action. The constructor focuses the window first, since keys go to whichever window has the
 * focus.
 */
using System.Diagnostics;
using Hexmoor.Engine.Desktop;

namespace Hexmoor.Dev;

/// <summary>Moves the real pointer and presses real keys, so that a journey also covers the window's own input.</summary>
internal sealed class XdotoolHands : Hands
{
    private static readonly TimeSpan delivery = TimeSpan.FromMilliseconds(150);

    private readonly GameWindow window;

    public XdotoolHands(GameWindow window)
    {
        this.window = window;

        // A virtual screen has no window manager to hand out the keyboard.
        Send("windowfocus", "--sync", $"{window.X11Id}");
    }

    public static bool AreAskedFor(JourneyLine start) => start.Option("input") == "xdotool";

    public override void Move(Vector2 point)
    {
        var pixel = Screen.ToWindow(Position = point);
        Send("mousemove", "--window", $"{window.X11Id}", $"{(int)pixel.X}", $"{(int)pixel.Y}");
    }

    public override void Press() => Send("mousedown", "1");

    public override void Release() => Send("mouseup", "1");

    /// <summary>
    /// X11 counts the wheel as buttons, 4 for up and 5 for down: -3 notches become three clicks of
    /// button 5.
    /// </summary>
    public override void Wheel(int notches) => Send("click", "--delay", "1", "--repeat", $"{Math.Abs(notches)}", notches > 0 ? "4" : "5");

    public override void KeyDown(Key key) => Send("keydown", NameOf(key));

    public override void KeyUp(Key key) => Send("keyup", NameOf(key));

    /// <summary>
    /// The double dash ends the options, so text that begins with a dash is typed and not parsed.
    /// </summary>
    public override void Type(string text) => Send("type", "--", text);

    /// <summary>
    /// Gives the X11 keysym names. The arms compare by the order of the Key enum and are tried from
    /// the top, so letters must stay ahead of digits: A gives "a", Digit7 gives "7" and Shift gives
    /// "Shift_L".
    /// </summary>
    private static string NameOf(Key key) => key switch
    {
        <= Key.Z or Key.Space => $"{key}".ToLowerInvariant(),
        <= Key.Digit9 => $"{key - Key.Digit0}",
        Key.Enter => "Return",
        Key.Backspace => "BackSpace",
        Key.PageUp => "Prior",
        Key.PageDown => "Next",
        Key.Shift or Key.Control or Key.Alt => $"{key}_L",
        _ => $"{key}",
    };

    private void Send(params string[] arguments)
    {
        using var tool = Process.Start("xdotool", arguments);
        tool.WaitForExit();
        if (tool.ExitCode != 0)
        {
            throw new JourneyFailure($"xdotool {string.Join(' ', arguments)} failed.");
        }

        window.PumpEvents(delivery);
    }
}
