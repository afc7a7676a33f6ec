namespace MIRLAK.Gacha.Animation;

/// <summary>
/// The clips of the book that open, close and end a draw's presentation. The presentation waits on these hooks; until the book is in
/// the app they finish at once, so that a draw still goes from its request to its result.
/// </summary>
public sealed class GachaAnimation : UIBase
{
    /// <summary>Plays the book's opening; the action runs when it has ended.</summary>
    public static Action<Action?, bool>? Call_GachaStart { get; set; } = Finished;

    /// <summary>Plays the result letters' entrance.</summary>
    public static Action<Action?, bool>? Call_GachaResult { get; set; } = Finished;

    /// <summary>Plays the book's closing.</summary>
    public static Action<Action?, bool>? Call_GachaBack { get; set; } = Finished;

    /// <summary>Jumps the opening to its end.</summary>
    public static Action? Call_Skip_GachaStart { get; set; }

    private static void Finished(Action? onFinished, bool immediate)
    {
        NotBuilt.Yet("Gacha app");
        onFinished?.Invoke();
    }
}
