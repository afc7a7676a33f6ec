/*
 * Shows how far the player has come with a gacha's count rewards. Init adds up the draws, finds
 * the nearest reward still ahead and turns on one of two panels, the counts or the completion
 * message; with no reward data neither appears. The list view gets the same total. Closing goes
 * through OnClick_Close to the base, which calls the opener back after the out clip.
 */
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using UI;

namespace MIRLAK.Gacha.Modal;

/// <summary>A gacha's count rewards: how many draws were made, how many remain to the next reward, and the list of them all.</summary>
public sealed class ModalBonus : ModalBase
{
    [Bound] private Label? textTitle;
    [Bound] private SceneObject? timesObj;
    [Bound] private Label? textNowTimesInfo;
    [Bound] private Label? textNowTimes;
    [Bound] private Label? textMoreTimesInfo;
    [Bound] private Label? textMoreTimes;
    [Bound] private SceneObject? completeObj;
    [Bound] private Label? textComplete;
    [Bound] private BonusViewController? bonusView;
    [Bound] private Label? textWarning;
    [Bound] private TextButton? buttonClose;
    [Bound] private PointerRelay? eventTriggerBack;

    private Action? onCloseFinished;

    protected override Action? BackAction => OnClick_Close;

    public void Init(int gachaId, Action? _onCloseFinished)
    {
        SetActive(timesObj, false);
        SetActive(completeObj, false);
        if (GachaDataManager.Get(gachaId, false) is { MasterData: { } master } gacha)
        {
            // The total spans the gacha's modes, and a null mode adds zero: counts of 3 and 7
            // beside a null mode give 10.
            var nowTimes = gacha.Data.mode?.Sum(mode => mode?.count ?? 0) ?? 0;
            if (master.count_reward != null)
            {
                // Sorting first makes the match the nearest reward. The test is strict, so a
                // reward at exactly the total counts as reached: with needs of 10, 30 and 50 and
                // 30 draws made, next is 50 and 20 remain. An empty array gives null, and so the
                // completion message.
                var next = master.count_reward.Where(reward => reward != null).OrderBy(reward => reward.need_count)
                    .FirstOrDefault(reward => nowTimes < reward.need_count);
                if (next != null)
                {
                    SetText(textNowTimes, LocalizeManager.FormatPlural("GACHA_MODAL_BONUS_NOWTIMES_CNT", nowTimes));
                    SetText(textMoreTimes, LocalizeManager.FormatPlural("GACHA_MODAL_BONUS_NEXTTIMES_CNT", next.need_count - nowTimes));
                    SetActive(timesObj, true);
                }
                else
                {
                    SetText(textComplete, LocalizeManager.Get("GACHA_MODAL_BONUS_COMPLETE"));
                    SetActive(completeObj, true);
                }
            }

            bonusView?.Init(master.count_reward, nowTimes);
        }

        BindClose(buttonClose, eventTriggerBack, OnClick_Close);
        onCloseFinished = _onCloseFinished;
    }

    public void OnClick_Close()
    {
        // The callback is copied because OnDestroy clears the field, while the base calls back
        // only after it has destroyed the dialog.
        var callback = onCloseFinished;
        Close(() => callback?.Invoke());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        animInOut?.SetAnimationName("Wid_In", "Wid_Out");
        SetText(textTitle, LocalizeManager.Get("GACHA_MODAL_BONUS_TITLE"));
        SetText(textWarning, LocalizeManager.Get("GACHA_MODAL_BONUS_WARNING"));
        SetText(textNowTimesInfo, LocalizeManager.Get("GACHA_MODAL_BONUS_NOWTIMES"));
        SetText(textMoreTimesInfo, LocalizeManager.Get("GACHA_MODAL_BONUS_NEXTTIMES"));
        SetText(textComplete, LocalizeManager.Get("GACHA_MODAL_BONUS_COMPLETE"));
    }

    protected override void OnDestroy()
    {
        onCloseFinished = null;
        base.OnDestroy();
    }
}
