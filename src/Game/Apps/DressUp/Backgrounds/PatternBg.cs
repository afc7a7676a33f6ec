using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI.BG;

/// <summary>A repeating pattern that may drift.</summary>
public sealed class PatternBg : CustomBgBase
{
    private const string animName = "BG_Home_{0}_Speed_{1}";

    [Bound] private ClipPlayer anim = null!;

    private MasterHomeImage.List? shown;

    public void SetAnim(MasterHomeImage.List? home_image)
    {
        shown = home_image;
        anim.Stop();
        if (home_image?.animation_list is [{ direction_type: not 0, speed_type: not 0 } row, ..])
        {
            var (move, reversed) = MoveOf(row.direction_type);
            PlayAnim(anim, string.Format(animName, move, row.speed_type), reversed);
        }
    }

    // It is dressed while hidden, and hiding stops a clip.
    protected override void OnEnable() => SetAnim(shown);
}
