using UI;

namespace MIRLAK.Common;

/// <summary>One toast. It lives as long as its own clip plays.</summary>
public sealed class ToastCommonBar : UIBase
{
    [Bound] private EmojiText toastText = null!;
    [Bound] private ClipPlayer moveAnim = null!;
    [Bound] private ClipPlayer anim = null!;

    public bool isEnd => !anim.IsPlaying;

    public void Set(string text) => SetText(toastText, text);

    /// <summary>Cuts the bar's life short: it fades away from where it stands, unless it is already going.</summary>
    public void Leave()
    {
        if (anim.IsPlaying && !anim.IsPlayingClip("Leave"))
        {
            anim.Play("Leave");
        }
    }

    public void Move()
    {
        moveAnim.Enabled = true;
        moveAnim.Play();
    }
}
