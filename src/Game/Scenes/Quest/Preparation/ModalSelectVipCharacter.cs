/*
 * Lets the player mark one team slot and reports the result when the resume button is tapped. Open
 * instantiates the template and passes its arguments to Initialize, which wires the buttons, gives
 * each bar its card in slot order, restores the earlier choice and starts the fade in. The toggles
 * themselves hold the choice: cancel just clears them, and resume reads them, calls back and then
 * fades out and destroys the dialog.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Picks at most one performer of the team as the guest of honour; resuming hands back the slot, or -1 for none.</summary>
public sealed class ModalSelectVipCharacter : UIBase
{
    public const string TemplatePath = "Quest/Modal_SelectVipCharacter";
    /// <summary>
    /// Equals what Array.FindIndex returns when no bar is on, so the result can be handed to the
    /// callback unchanged.
    /// </summary>
    public const int NoVip = -1;

    private const string InClip = "Wid_In";
    private const string OutClip = "Wid_Out";

    [Bound] private ClipPlayer animation = null!;
    [Bound] private Label textTitle = null!;
    [Bound] private Label textSentence = null!;
    [Bound] private ToggleGroup toggleGroup = null!;
    [Bound] private SelectVipCharacterBar[] selectBars = [];
    [Bound] private PushButton buttonCancel = null!;
    [Bound] private Label buttonCancelText = null!;
    [Bound] private PushButton buttonResume = null!;
    [Bound] private Label buttonResumeText = null!;

    /// <summary>
    /// Set by the first tap on resume and not cleared again, so further taps during the fade out
    /// cannot call back twice.
    /// </summary>
    private bool isClosing;

    public static ModalSelectVipCharacter? Open(CardDataManager.CharaCardData?[] cardList, Action<int>? onSelectVip, int initVipIndex)
    {
        var dialog = Templates.Instantiate<ModalSelectVipCharacter>(TemplatePath, null);
        dialog?.Initialize(cardList, onSelectVip, initVipIndex);
        return dialog;
    }

    public void Initialize(CardDataManager.CharaCardData?[] cardList, Action<int>? onSelectVip, int initVipIndex)
    {
        SetButtonListener(buttonCancel, SwitchAllOff);
        SetButtonListener(buttonResume, () =>
        {
            if (isClosing)
            {
                return;
            }

            isClosing = true;
            // The callback runs before the fade out starts; with just the third bar on it receives
            // 2.
            onSelectVip?.Invoke(Array.FindIndex(selectBars, bar => bar.IsOnToggle));
            StartRoutine(PlayFadeAnimationAsync(false, () => Destroy(SceneObject)));
        });
        // A group that insists on one active toggle would defeat both the cancel button and a
        // start with NoVip.
        toggleGroup.AllowSwitchOff = true;
        foreach (var (index, bar) in selectBars.Index())
        {
            bar.Toggle.Group = toggleGroup;
            // Bars beyond the end of the list get null: with 3 cards, the bar at index 3 is
            // treated as an empty slot.
            bar.Initialize(index < cardList.Length ? cardList[index] : null, null);
        }

        SwitchAllOff();
        if (initVipIndex != NoVip && initVipIndex >= 0 && initVipIndex < selectBars.Length)
        {
            selectBars[initVipIndex].SetToggleOn(true);
        }

        StartRoutine(PlayFadeAnimationAsync(true, null));
    }

    public IEnumerator PlayFadeAnimationAsync(bool isFadeIn, Action? onEndAnimation)
    {
        if (isFadeIn)
        {
            BlurCanvas.In();
        }
        else
        {
            BlurCanvas.Out();
        }

        yield return animation.PlayToEnd(isFadeIn ? InClip : OutClip);
        onEndAnimation?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        textTitle.Text = LocalizeManager.Get("QUEST_MODAL_VIP_MODE_TITLE");
        textSentence.Text = LocalizeManager.Get("QUEST_MODAL_VIP_MODE_TEXT");
        buttonCancelText.Text = LocalizeManager.Get("QUEST_MODAL_VIP_MODE_CANCEL");
        buttonResumeText.Text = LocalizeManager.Get("QUEST_MODAL_VIP_MODE_OK");
    }

    // The choice has no way out but the resume button.
    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.BackStop = true;
    }

    protected override void OnDisable()
    {
        // The flag is static and outlives the dialog, so it has to be released here.
        BackButtonManager.BackStop = false;
        base.OnDisable();
    }

    private void SwitchAllOff() => Array.ForEach(selectBars, bar => bar.SetToggleOn(false));
}
