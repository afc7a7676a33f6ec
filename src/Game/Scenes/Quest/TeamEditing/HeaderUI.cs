/*
 * Decides whether the player may leave the team editor at once or must confirm first. Initialize
 * wires the back action and both buttons; each handler counts the filled character slots and hands
 * Leave the verdict and the callback to run. Back needs a performer in each slot, while home is
 * content with one.
 */
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI.TeamEdit;

/// <summary>The two ways out of the team editor. Both ask first if the team is short of performers.</summary>
public sealed class HeaderUI : UIBase
{
    [Bound] private PushButton backScreenButton = null!;
    [Bound] private PushButton homeButton = null!;
    [Bound] private HeaderCommon headerCommon = null!;

    private TeamEditModalUI editor = null!;
    private Action closeEvent = null!;
    private Action toHomeEvent = null!;

    /// <summary>
    /// Counts as 0 without a host or a team, so home then asks first.
    /// </summary>
    private int Performers => TeamEditControlUI.Instance?.GetNowTeamData()?.chara.Count(card => card != null) ?? 0;

    public void Initialize(TeamEditModalUI editor, Action closeEvent, Action toHomeEvent)
    {
        (this.editor, this.closeEvent, this.toHomeEvent) = (editor, closeEvent, toHomeEvent);
        headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
        headerCommon.SetCurrencyVisible(CurrencyType.Virtual, true);
        headerCommon.OnVirtualSupplyFinished = () => Launcher.Launcher.Enable = true;
        BackButtonManager.SetBackAction(OnCloseButton);
        SetButtonListener(backScreenButton, OnCloseButton);
        SetButtonListener(homeButton, OnHomeButtonMethod);
    }

    public void OnCloseButton()
    {
        QuestSoundSystem.PlaySE(SeId.Cancel);
        // Taken off before leaving or asking, so that the back action cannot start this again
        // meanwhile; choosing to stay registers it once more.
        BackButtonManager.DelItemBackAction(OnCloseButton);
        Leave(Performers == Data.TeamDataManager.SlotCount, closeEvent, () => BackButtonManager.SetBackAction(OnCloseButton));
    }

    public void OnHomeButtonMethod()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        // The back action is still registered on this path, so staying has nothing to restore.
        Leave(Performers > 0, toHomeEvent, () => { });
    }

    protected override void OnDestroy() => BackButtonManager.DelItemBackAction(OnCloseButton);

    private void Leave(bool isFit, Action leave, Action stay)
    {
        if (isFit)
        {
            TeamEditControlUI.Instance?.SetActiveBlockTap(true);
            leave();
        }
        else
        {
            editor.Confirm(LocalizeManager.Get("ATTENTION_CHARACARD_SHORTAGE_CONFIRM_TEXT"), stay, leave);
        }
    }
}
