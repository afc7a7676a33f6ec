/*
 * Decides each frame what an icon on a celebration's board shows and whether it can be pressed.
 * TimeCountProc writes eventStatus, OnFrame calls UpdateForAnniversary, and that combines the
 * status with the mission's or sale's own progress to pick a mark, the button's colour and its
 * state.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI.MenuIcon;

// On a celebration's board an icon stays when its event is over, and is marked completed, sold out or ended.
public sealed partial class EventMenuUI
{
    private static readonly Color DisabledColor = new(117 / 255f, 115 / 255f, 123 / 255f, 1);

    private Transform? transComplete;
    private Transform? transSoldout;
    private Transform? transEnded;

    private bool HasRewardsLeftOpen => Kind switch
    {
        EventIconType.EventTop => GameTimer.Now <= Released?.Data.hunt.RewardEnd,
        EventIconType.Mission => GetMission(TargetID, false) is { reward_close.Length: > 0 } mission && GameTimer.Now <= mission.RewardClose,
        _ => false,
    };

    private void UpdateForAnniversary()
    {
        // The status stays zero until TimeCountProc finds a period, so an icon without one keeps
        // its plain look.
        if (eventStatus == 0)
        {
            return;
        }

        var isEnded = eventStatus == EventStatus.Close && !HasRewardsLeftOpen;
        var isAhead = eventStatus == EventStatus.Prerelease && !(Kind == EventIconType.EventTop && Released is not null);
        var isRunning = !isEnded && eventStatus != EventStatus.Prerelease;
        var isComplete = isRunning && Kind == EventIconType.Mission && iconData!.IsCompleteMission;
        // A sale whose data is missing gives null, which differs from false, and so counts as sold
        // out.
        var isSoldOut = isRunning && Kind == EventIconType.Sale && SaleDataManager.Get(TargetID)?.MasterData?.IsAllPurchased() != false;
        var isOpen = !(isEnded || isAhead || isComplete || isSoldOut);
        SetActive(transEnded, isEnded && iconData is not null);
        SetActive(transComplete, isComplete);
        SetActive(transSoldout, isSoldOut);
        SetColor(ButtonImage, isOpen ? Color.White : DisabledColor);
        EnableButton = isOpen;
        if (isComplete || isSoldOut)
        {
            // The countdown has to stop first, or it would write the time left over this text.
            StopRoutine(timeCountProc);
            SetText(limitTimeLabel, LocalizeManager.Get(isComplete ? "ANNIVERSARY_DATETIME_COMPLETE" : "ANNIVERSARY_DATETIME_SOLDOUT"));
        }
    }
}
