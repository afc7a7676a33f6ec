namespace MIRLAK.Adv.Commands;

/// <summary>Waits for a tap, or for the auto mode.</summary>
public sealed class WaitTap : Base
{
    public override void SetCommand(Command cmd)
    {
    }

    public override IEnumerator Exec()
    {
        menu?.StartAutoPlayTimer();
        BehaviourBase.SetActive(Setting.goTapWaitEndMark, true);
        if (main.CurrentSnsTalkVC is { } chat)
        {
            chat.IsClick = false;
            yield return Until(() => chat.IsClick);
        }
        else if (menu != null)
        {
            menu.IsClick = false;
            yield return Until(() => menu.IsClick);
        }

        menu?.StopAutoPlayTimer();
        BehaviourBase.SetActive(Setting.goTapWaitEndMark, false);
    }

    private WaitWhile Until(Func<bool> tapped) => new(() => !tapped() && menu?.IsMessageContinuable != true && !main.IsCommandAbort);
}
