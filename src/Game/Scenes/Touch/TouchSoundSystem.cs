using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTouch;

/// <summary>The sounds of the touch scene.</summary>
public partial class TouchSoundSystem : BehaviourBase
{
    public static void PlaySE(SeId seId, bool bLoop = false)
    {
        if (seId != SeId.Invalid)
        {
            SePlayer.PlaySE(seId, bLoop);
        }
    }
}
