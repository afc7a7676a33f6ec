namespace MIRLAK.SceneVidivozu.UI.BG;

/// <summary>What every kind of background has: a main picture, an effect on it, and a place for particles.</summary>
public class CustomBgBase : UIBase
{
    private static readonly string[] moveType = ["", "Diagonal_R", "Diagonal_L", "Horizontal", "Vertical"];

    [Bound] private RawImage? imageBg;
    [Bound] private Behaviour? uiFx;
    [Bound] private RectTransform? rootFx;

    public RawImage? BackGroundImage => imageBg;

    public Behaviour? Effect => uiFx;

    public RectTransform? RootFx => rootFx;

    /// <summary>Directions 1 to 4 are the four moves; 5 to 8 are the same played backwards.</summary>
    protected static (string Name, bool IsReversed) MoveOf(int direction)
    {
        var moves = moveType.Length - 1;
        return (moveType.ElementAtOrDefault(direction > moves ? direction - moves : direction) ?? "", direction > moves);
    }

    protected static void PlayAnim(ClipPlayer? anim, string animName, bool isReversePlayback)
    {
        if (anim == null || anim[animName] is not { } clip)
        {
            return;
        }

        anim.Stop();
        clip.Speed = 1;
        if (isReversePlayback)
        {
            anim.PlayReversed(animName);
        }
        else
        {
            anim.Play(animName);
        }
    }
}
