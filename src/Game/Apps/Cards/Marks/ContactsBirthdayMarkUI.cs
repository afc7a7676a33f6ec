using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.SceneContacts;

/// <summary>Tells the player that levels cost less while their birthday is being celebrated.</summary>
public sealed class ContactsBirthdayMarkUI : UIBase
{
    [Bound] private Label? infoText;

    public void Set()
    {
        SetText(infoText, LocalizeManager.Get("CONTACTS_BIRTHDAY_MARK_INFO"));
        SetActive(SceneObject, UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate);
    }
}
