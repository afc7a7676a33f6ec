/*
 * Shows one labelled on/off switch from a saved value and leaves it to the owning page to read
 * IsOn and store it.
 */
using MIRLAK.Localize;

namespace MIRLAK.Option.Notification;

/// <summary>One switch of the notification settings.</summary>
public sealed class NotificationItem : UIBase
{
    [Bound] private Label? textTitle;
    [Bound] private Label? textGuide;
    [Bound] private Toggle? toggle;
    [Bound] private Label? textOn;
    [Bound] private Label? textOff;

    /// <summary>
    /// A switch without a bound toggle reads as off.
    /// </summary>
    public bool IsOn => toggle != null && toggle.IsOn;

    public void Init(string titleKey, string guideKey, bool on)
    {
        SetText(textTitle, LocalizeManager.Get(titleKey));
        SetText(textGuide, LocalizeManager.Get(guideKey));
        SetToggleValue(toggle, on);
        SetText(textOn, LocalizeManager.Get("OPTION_NOTIF_ON"));
        SetText(textOff, LocalizeManager.Get("OPTION_NOTIF_OFF"));
    }
}
