/*
 * Connects the buttons of the chosen tap layout to the judging of notes, and holds the switches
 * for auto play and the timing display. SettingTapWindow shows one layout and wires its two
 * buttons; from then on a press runs through PressLane, and holds and releases go straight to
 * UpdateNotesHit, which passes them to the notes manager with the current clock. SettingTapWindow
 * has to run before the buttons do anything here, and again after the preference changes.
 */
using MIRLAK.Data;
using RhythmGame.UI;
using static RhythmGame.NotesManager;

namespace RhythmGame;

public sealed partial class Main
{
    [Bound] private SceneObject rootTapWindows = null!;
    [Bound] private RectTransform rootTapWindowReftRight = null!;
    [Bound] private ButtonExtention buttonBeatPointLeft = null!;
    [Bound] private ButtonExtention buttonBeatPointRight = null!;
    [Bound] private RectTransform rootTapWindowTopBottom = null!;
    [Bound] private ButtonExtention buttonBeatPointTop = null!;
    [Bound] private ButtonExtention buttonBeatPointBottom = null!;
    [Bound] private NotesHitLineUI? debugNotesHitLine;

    private int tapWindowSetting;
    private bool enableDebugNotesTimingUI = true;

    public void SettingTapWindow()
    {
        // Any setting other than LeftRight gives the top and bottom layout.
        var isLeftRight = Preferences.BattleTap == UserData.BattleTapType.LeftRight;
        rootTapWindowReftRight.SceneObject.SetActive(isLeftRight);
        rootTapWindowTopBottom.SceneObject.SetActive(!isLeftRight);
        tutorialUI.FollowLaneButtons(isLeftRight);
        // SetEnableBeatButtons picks its pair by this number: 1 means the left and right buttons,
        // 0 the top and bottom ones, and any other value none.
        tapWindowSetting = (int)Preferences.BattleTap - 1;
        ConnectBeatButton(isLeftRight ? buttonBeatPointLeft : buttonBeatPointTop, NotesLaneType.Top);
        ConnectBeatButton(isLeftRight ? buttonBeatPointRight : buttonBeatPointBottom, NotesLaneType.Bottom);
    }

    public void UpdateNotesHit(NotesLaneType targetLane, TapStatusType tapStatus)
    {
        // Input is dropped, not queued, outside the main state, during a pause, and while a
        // tutorial plays by itself.
        if (currentState == State.GameMain && !isPause && !(Option.isPlayTutorial && IsPlayingTutorialAuto))
        {
            notesManager.CheckHitNotes(new TapStatus(targetLane, tapStatus), ClockStillToGo);
        }
    }

    /// <summary>Never reaches the layout in use. Tutorial charts rely on that: they leave the buttons off for the player's turn.</summary>
    public void SetEnableBeatButtons(bool enable)
    {
        if (tapWindowSetting == 1)
        {
            buttonBeatPointLeft.Interactable = buttonBeatPointRight.Interactable = enable;
        }
        else if (tapWindowSetting == 0)
        {
            buttonBeatPointTop.Interactable = buttonBeatPointBottom.Interactable = enable;
        }
    }

    public void SetEnableAutoPerformance(bool enable)
    {
        // The flag lives both here and in the notes manager; changing it through this method keeps
        // the two equal.
        AutoPerformanceFlg = enable;
        notesManager.SetAutoPerformanceFlg(enable);
    }

    public void SetEnableDebugTimingUI(bool enable)
    {
        enableDebugNotesTimingUI = enable;
        UpdateDebugTimingUI();
    }

    public void UpdateDebugTimingUI()
    {
        // The hit line is optional, but the notes manager is told either way.
        debugNotesHitLine?.SetEnableLines(enableDebugNotesTimingUI);
        if (enableDebugNotesTimingUI)
        {
            debugNotesHitLine?.SetHitZone();
        }

        notesManager.SetEnableNotesTimingDebug(enableDebugNotesTimingUI);
    }

    // Two thumbs take a joined note on a touch screen, and two keys on a keyboard; the mouse is one pointer and presses one half of the
    // window at a time, so its press on a joined note in reach stands for both lanes.
    private void PressLane(ButtonExtention button, NotesLaneType lane)
    {
        // Asked before the first tap is judged, since judging it could change whether a joined
        // note is still in reach. A button that is not a BeatButton gives false and so taps its
        // own lane alone.
        var isJoined = button is BeatButton { IsLastPressByMouse: true } && notesManager.IsJoinedNoteInReach(lane, ClockStillToGo);
        UpdateNotesHit(lane, TapStatusType.Tap);
        if (isJoined)
        {
            // The tap alone is doubled; the hold and release signals stay on the button's own
            // lane.
            UpdateNotesHit(lane == NotesLaneType.Top ? NotesLaneType.Bottom : NotesLaneType.Top, TapStatusType.Tap);
        }
    }

    private void ConnectBeatButton(ButtonExtention button, NotesLaneType lane)
    {
        button.LongPressIntervalSeconds = 0;
        // Old listeners go first, so wiring the same button again does not judge one press twice.
        // This also drops listeners added from elsewhere, so those must be added after
        // SettingTapWindow.
        button.onPress.RemoveAllListeners();
        button.onPress.AddListener(() => PressLane(button, lane));
        // The start of a hold and its continuation report the same status; the release has its
        // own.
        Connect(button.onLongPress, TapStatusType.LongTap);
        Connect(button.onLongPressing, TapStatusType.LongTap);
        Connect(button.onPressEnded, TapStatusType.LongTapEnd);

        void Connect(Signal signal, TapStatusType type)
        {
            signal.RemoveAllListeners();
            signal.AddListener(() => UpdateNotesHit(lane, type));
        }
    }
}
