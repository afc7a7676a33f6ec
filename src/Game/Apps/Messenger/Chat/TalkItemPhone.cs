using MIRLAK.Localize;

namespace MIRLAK.Chat.Room;

/// <summary>A call bubble: a button to ring while the call waits, a plain record once it has been made.</summary>
public sealed class TalkItemPhone : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private Label? textMessage;
    [Bound] private Label? textMessageEnded;
    [Bound] private SceneObject? goDisabled;

    public void Set(bool bReaded, Action? onTap)
    {
        SetActive(button, !bReaded);
        SetButtonListener(button, bReaded ? null : onTap);
        SetActive(goDisabled, bReaded);
    }

    protected override void OnCreate()
    {
        SetText(textMessage, LocalizeManager.Get("LINE_MESSAGE_PHONE_UNREAD"));
        SetText(textMessageEnded, LocalizeManager.Get("LINE_MESSAGE_PHONE_READED"));
    }
}
