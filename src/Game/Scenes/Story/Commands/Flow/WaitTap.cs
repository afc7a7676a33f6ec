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
            yield return Until(() => chat.IsClick, chat);
        }
        else if (menu != null)
        {
            menu.IsClick = false;
            yield return Until(() => menu.IsClick, menu);
        }

        menu?.StopAutoPlayTimer();
        BehaviourBase.SetActive(Setting.goTapWaitEndMark, false);
    }

    /// <summary>The tap comes on <paramref name="tapped"/>'s view: a wait for one on a view that has gone ends with it.</summary>
    private WaitWhile Until(Func<bool> tapped, EngineObject on) => new(() => !tapped() && menu?.IsMessageContinuable != true && !main.IsCommandAbort, on);
}
