using UI;

namespace MIRLAK.Common;

/// <summary>
/// One toast. It lives as long as its own clip plays, and a message longer than the clip gives time to read stands the longer, held at
/// full sight before it fades.
/// </summary>
public sealed class ToastCommonBar : UIBase
{
    /// <summary>The time a player takes to find a message that came up, before reading it.</summary>
    private const float FindTime = 1f;

    /// <summary>Letters read in a second: a player reads fewer Japanese letters, each of which says more.</summary>
    private const float LettersPerSecond = 15;

    private const float WideLettersPerSecond = 8;

    [Bound] private EmojiText toastText = null!;
    [Bound] private ClipPlayer moveAnim = null!;
    [Bound] private ClipPlayer anim = null!;

    /// <summary>When the life clip has faded the message fully in, and how long it then keeps it fully shown by itself.</summary>
    [Bound] private float shownAt = 0.2f;

    [Bound] private float shownFor = 2.35f;

    /// <summary>How much longer than its clip the message stands, and when its hold ends once it has begun.</summary>
    private float longer;

    private float holdEnd = -1;

    public bool isEnd => !anim.IsPlaying;

    public void Set(string text)
    {
        SetText(toastText, text);
        (longer, holdEnd) = (MathF.Max(0, ReadingTime(text) - shownFor), -1);
    }

    /// <summary>How long a message must stand fully shown for a player to find and read it.</summary>
    public static float ReadingTime(string text)
    {
        var (narrow, wide) = (0, 0);
        foreach (var letter in text)
        {
            if (char.IsWhiteSpace(letter))
            {
                narrow += letter == ' ' ? 1 : 0;
            }
            else if (letter >= '\u2E80')
            {
                wide++;
            }
            else
            {
                narrow++;
            }
        }

        return FindTime + (narrow / LettersPerSecond) + (wide / WideLettersPerSecond);
    }

    /// <summary>Cuts the bar's life short: it fades away from where it stands, unless it is already going.</summary>
    public void Leave()
    {
        if (anim.IsPlaying && !anim.IsPlayingClip("Leave"))
        {
            anim["Life"]?.Speed = 1;
            anim.Play("Leave");
        }
    }

    public void Move()
    {
        moveAnim.Enabled = true;
        moveAnim.Play();
    }

    protected override void OnFrame()
    {
        if (longer <= 0 || anim["Life"] is not { Enabled: true } life || life.Time < shownAt)
        {
            return;
        }

        if (holdEnd < 0)
        {
            (life.Speed, holdEnd) = (0, Time.Unscaled + longer);
        }
        else if (Time.Unscaled >= holdEnd)
        {
            (life.Speed, longer) = (1, 0);
        }
    }
}
