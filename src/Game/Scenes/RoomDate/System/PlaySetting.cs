namespace RoomDate;

/// <summary>How a room-date script is played, and the signals between the interpreter and the scene that hosts it.</summary>
public class PlaySetting
{
    public string scenarioCode = "";
    public CharacterManager? charaManager;

    /// <summary>Ends the script: the running command and every wait end, and the finish runs.</summary>
    public bool IsFinishRequest;
    public bool IsFinished;

    /// <summary>Run once before the first command, then cleared.</summary>
    public Action? WillFirstCommand;

    /// <summary>A main script's end report carries the script's parameters.</summary>
    public bool IsParameter;
    public MenuManager? menuManager;
    public RoomDateUIControllerBase? uiController;

    /// <summary>Only in a video call.</summary>
    public RoomImageController? roomImageController;

    private readonly HeldSwitch paused;
    private Playback voicePlayback;

    // The date stands still for whoever pauses it, a menu, a dialog, the present, another app over it or the finish, for as long as
    // the flow that paused it runs: one stopped half-way, or gone with its view, lets the date go on again.
    public PlaySetting() => paused = new HeldSwitch("The date's pause", () => HoldStill(false));

    /// <summary>The voice last started without a character.</summary>
    public Playback noCharaVoicePlayback
    {
        get => voicePlayback;
        set => voicePlayback = value;
    }

    /// <summary>While set, the play loop starts no command and the timed waits stand still; voices and motions hold too.</summary>
    public bool IsPause
    {
        get => paused.IsHeld;
        set
        {
            paused.Set(value, skipping: typeof(PlaySetting));
            HoldStill(value);
        }
    }

    public void SetPlayback(Playback playback) => voicePlayback = playback;

    private void HoldStill(bool value)
    {
        var status = voicePlayback.Status;
        if (value && status != PlaybackStatus.Removed)
        {
            voicePlayback.Pause();
        }
        else if (!value && status != PlaybackStatus.Removed && voicePlayback.IsPaused)
        {
            voicePlayback.Resume();
        }

        // A pause given back after its date has gone with its scene has no characters left to hold.
        if (charaManager == null)
        {
            return;
        }

        if (value)
        {
            charaManager.PauseVoice();
        }
        else
        {
            charaManager.ResumeVoice();
        }

        if (uiController != null)
        {
            charaManager.MotionPause(value);
        }
    }
}
