using MIRLAK.Util.Sound;
using MIRLAK.SceneVidivozu.Modal;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>Opens the profile of the character being dressed.</summary>
public sealed class ProfileButtonUI : UIBase
{
    [Bound] private PushButton? button;

    public void Initialize() => SetButtonListener(button, () =>
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        VidivozuModalManager.OpenProfileModal();
    });
}
