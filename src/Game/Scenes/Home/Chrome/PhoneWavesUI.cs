/*
 * Draws the signal as one to three bars. A good mood shows all three, no character shows one, and
 * the normal state runs a routine that makes the second bar flicker. State outlives the object
 * being disabled: disabling stops the routine, and enabling applies the state again.
 */
using MIRLAK.SceneTouch.ReAction;

namespace MIRLAK.SceneHome.UI;

/// <summary>The status bar's signal, whose bars tell the home character's mood.</summary>
public sealed class PhoneWavesUI : UIBase
{
    /// <summary>
    /// The shortest and longest wait between two flickers, in seconds.
    /// </summary>
    private const float ShortestFlicker = 0.3f;
    private const float LongestFlicker = 2;

    [Bound] private Image? waves1;
    [Bound] private Image? waves2;
    [Bound] private Image? waves3;

    /// <summary>
    /// The running flicker, or null in the steady states and while disabled.
    /// </summary>
    private Routine? updateProc;

    public enum PowerWavesState
    {
        NORMAL = 0,
        GOOD_MOOD = 1,
        NOT_CHARACTER = 2,
    }

    /// <summary>
    /// Setting this alone redraws nothing before the next enable; StateChangedProc both stores and
    /// shows a state.
    /// </summary>
    public PowerWavesState State { get; set; }

    /// <summary>
    /// The absence of a character outweighs the mood, and only a touch result above NORMAL counts
    /// as a good mood.
    /// </summary>
    public void UpdateState(bool isNotCharacterSituation) => StateChangedProc(
        isNotCharacterSituation ? PowerWavesState.NOT_CHARACTER
        : PlayParameter.PlayParameter.SkinshipResult > ReActionSystem.InputTableType.NORMAL ? PowerWavesState.GOOD_MOOD
        : PowerWavesState.NORMAL);

    public void StateChangedProc(PowerWavesState state)
    {
        State = state;
        // Stopped before the new state is drawn, or an old flicker would soon overwrite the steady
        // bars.
        StopUpdateWavesIcon();
        switch (state)
        {
            // An inactive object only remembers the state here, and OnEnable starts the flicker
            // later.
            case PowerWavesState.NORMAL when IsActiveAndEnabled:
                updateProc = StartRoutine(NormalStateUpdateProc());
                break;
            case PowerWavesState.GOOD_MOOD:
                SetActiveWavesUI(true, true, true);
                break;
            case PowerWavesState.NOT_CHARACTER:
                SetActiveWavesUI(true, false, false);
                break;
        }
    }

    public void SetActiveWavesUI(bool b1, bool b2, bool b3)
    {
        SetActive(waves1, b1);
        SetActive(waves2, b2);
        SetActive(waves3, b3);
    }

    public void StopUpdateWavesIcon()
    {
        StopRoutine(updateProc);
        updateProc = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateState(false);
    }

    protected override void OnEnable() => StateChangedProc(State);

    protected override void OnDisable() => StopUpdateWavesIcon();

    private IEnumerator NormalStateUpdateProc()
    {
        while (true)
        {
            // The first bar stays on and the third off, so three bars are seen only in a good
            // mood.
            SetActiveWavesUI(true, Randomness.Cosmetic.Range(0, 2) == 1, false);
            yield return new WaitForSeconds(Randomness.Cosmetic.Range(ShortestFlicker, LongestFlicker));
        }
    }
}
