/*
 * Shows the plays left of a limited part and opens the dialog that resets them. Initialize keeps
 * the part and the caller's callbacks; the counts themselves are read afresh from the part's clear
 * record at each update, so the label follows that record and not a copy held here.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>How many plays of a limited part are left today, with the button that brings more.</summary>
public sealed class SecretMapChallengeUI : UIBase
{
    [Bound] private Label challengeText = null!;
    [Bound] private Label challengeNumText = null!;
    [Bound] private PushButton plusButton = null!;

    private Action? battleCountResetEvent;
    private Action? closeEvent;
    private Action? onClickPlusBtn;
    private int partID;
    private bool isFromQuickClearModal;

    public int MaxChallengeNum { get; private set; } = 3;

    /// <summary>The plays left: those of today's limit, else the extra ones that remain.</summary>
    public static int ShownPlays(int maxChallengeNum, int playCount, int addCount) =>
        maxChallengeNum - playCount is var left && left < 0 ? addCount : addCount + left;

    public void Initialize(
        int partID, int maxChallengeNum, Action? battleCountResetEvent, Action? closeEvent, bool isFromQuickClearModal, Action? onClickPlusBtn)
    {
        (this.partID, this.battleCountResetEvent, this.closeEvent) = (partID, battleCountResetEvent, closeEvent);
        (this.isFromQuickClearModal, this.onClickPlusBtn) = (isFromQuickClearModal, onClickPlusBtn);
        challengeText.Text = LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_CHALLENGE_TITLE");
        // Without a clear record the label is left as it was, and MaxChallengeNum keeps its
        // earlier value, 3 at first.
        if (QuestClearDataManager.GetNowModeClearInfo(partID) is { } record)
        {
            /// <summary>
            /// The limit must be stored before the text is built, because SetChallengeNumText reads
            /// it.
            /// </summary>
            MaxChallengeNum = maxChallengeNum;
            SetChallengeNumText(record.play_count, record.add_play_count);
        }

        SetButtonListener(plusButton, OnPlusButton);
    }

    /// <summary>
    /// With a limit of 3, one play and no extra ones give 2/3. Four plays and two extra ones also
    /// give 2/3, as the overrun of one isn't taken off the extra ones. No plays and two extra ones
    /// give 5/3, so the first number can exceed the second.
    /// </summary>
    public void SetChallengeNumText(int playCount, int addCount) => challengeNumText.Text = $"{ShownPlays(MaxChallengeNum, playCount, addCount):#,0}/{MaxChallengeNum:#,0}";

    /// <summary>The button stays usable whatever is left, so this only brings the count up to date.</summary>
    public void SetActiveDisabledPlusButtonObj()
    {
        if (QuestClearDataManager.GetNowModeClearInfo(partID) is { } record)
        {
            SetChallengeNumText(record.play_count, record.add_play_count);
        }
    }

    public void RecovertHaveChallengeNum(bool isAd) => SetActiveDisabledPlusButtonObj();

    public ResetBattleCountModalUI? CreateResetBattleCountModal(Action? onFinish) => ResetBattleCountModalSetting.Initialize(
        partID, MaxChallengeNum,
        () =>
        {
            SetActiveDisabledPlusButtonObj();
            // The quick clear dialog's drop items are made usable again only if the caller also
            // gave a reset event, and after that event has run.
            if (battleCountResetEvent != null)
            {
                battleCountResetEvent();
                if (isFromQuickClearModal)
                {
                    QuickClearModalSetting.SetInteractableAllDropItem(true);
                }
            }
        },
        () =>
        {
            closeEvent?.Invoke();
            onFinish?.Invoke();
        });

    public void OnPlusButton()
    {
        onClickPlusBtn?.Invoke();
        QuestSoundSystem.PlaySE(SeId.Select);
        CreateResetBattleCountModal(null);
    }
}
