namespace MIRLAK.Option.Notification;

/// <summary>The options' page of the notification switches.</summary>
public sealed class NotificationViewController : ViewBase
{
    public override string ViewTitleLocalizeLabel => "OPTION_NOTIFICATION_TITLE";

    public override void Init(OptionRoot optionRoot) => NotBuilt.Yet("Notification settings");
}
