/*
 * Turns the rig's automatic lip sync on while TouchUI types a message and off when the typing
 * ends. SetWordNum announces how many lines will come; each frame then moves between WAIT and EXE,
 * entering EXE when lines are announced and typing is under way. The end of typing uses up one
 * line and returns to WAIT.
 */
using MIRLAK.SceneTouch.UI;

namespace MIRLAK.SceneTouch.Character;

/// <summary>Moves the mouth while a line is typed, for as many lines as were announced.</summary>
public sealed class LipSyncControl : BehaviourBase
{
    private RigLipSync? lips;
    private bool isWord;
    private int wordNum;
    private AutoLipSynchStatus autoLipSynchStatus;

    private enum AutoLipSynchStatus
    {
        WAIT = 0,
        EXE = 1,
    }

    public void Initialize(RigLipSync component, float areaSize, float speed)
    {
        lips = component;
        (lips.VariableRange, lips.TransitionInterval) = (areaSize, speed);
        (isWord, wordNum) = (false, 0);
    }

    public void SetWordNum(int count) => (isWord, wordNum) = (true, count);

    public void SetActiveAutoLipSynch(bool active) => lips?.IsAutomatic = active;

    protected override void OnFrame()
    {
        var typing = TouchUI.Instance != null && TouchUI.Instance.GetIsMessaging();
        if (autoLipSynchStatus == AutoLipSynchStatus.WAIT)
        {
            autoLipSynchStatus = isWord && typing ? AutoLipSynchStatus.EXE : AutoLipSynchStatus.WAIT;
            return;
        }

        SetActiveAutoLipSynch(typing);
        if (!typing)
        {
            // With 2 lines announced, the first end leaves 1 and the next line moves the mouth
            // again; the second leaves 0, and the mouth rests until SetWordNum is called anew.
            isWord = --wordNum > 0;
            autoLipSynchStatus = AutoLipSynchStatus.WAIT;
        }
    }
}
