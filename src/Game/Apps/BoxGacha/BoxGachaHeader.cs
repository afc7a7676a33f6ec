using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneQuest.UI.Event;

namespace MIRLAK.SceneBoxGacha;

/// <summary>The box gacha's title bar: back to where it was opened from, home, and the event's points.</summary>
public class BoxGachaHeader : UIBase
{
    [Bound] private TitleBase? title;
    [Bound] private PushButton? buttonHome;
    [Bound] private RawImage? imagePointIcon;
    [Bound] private Label? textPoint;

    /// <summary>Set by a caller on the quest map, so that the back button says it leads to the event.</summary>
    public static bool IsReturnTextChange { get; set; }

    public void Init(Action onReturn, Action onHome)
    {
        // The audition app's own name would call the raffle an audition.
        title?.SetTitle(LocalizeManager.Get("BOXGACHA_TITLE"));
        string label;
        if (EventTopModalSetting.IsOpenEventTopModal || IsReturnTextChange)
        {
            label = LocalizeManager.Get("HOME_APP_EVENT");
            IsReturnTextChange = false;
        }
        else
        {
            label = AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneBoxGacha);
            if (HomeSystem.AnniversaryEventId != 0 && label == LocalizeManager.Get("COMMON_HOME"))
            {
                label = LocalizeManager.Get("HOME_APP_ANNIVERSARY");
            }
        }

        title?.SetBackAppMode(label, onReturn, bOneShot: true);
        title?.SetNozoki(false);
        SetButtonListener(buttonHome, onHome, bOneShot: true);
    }

    public void SetIcon(Texture? texture)
    {
        SetActive(imagePointIcon, false);
        if (texture != null)
        {
            SetTexture(imagePointIcon, texture);
            SetActive(imagePointIcon, true);
        }
    }

    public void SetPoint(int point) => SetText(textPoint, point.ToString("#,0"));
}
