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

    private Playback voicePlayback;
    private bool _isPause;

    /// <summary>The voice last started without a character.</summary>
    public Playback noCharaVoicePlayback
    {
        get => voicePlayback;
        set => voicePlayback = value;
    }

    /// <summary>While set, the play loop starts no command and the timed waits stand still; voices and motions hold too.</summary>
    public bool IsPause
    {
        get => _isPause;
        set
        {
            _isPause = value;
            var status = voicePlayback.Status;
            if (value)
            {
                if (status != PlaybackStatus.Removed)
                {
                    voicePlayback.Pause();
                }

                charaManager?.PauseVoice();
            }
            else
            {
                if (status != PlaybackStatus.Removed && voicePlayback.IsPaused)
                {
                    voicePlayback.Resume();
                }

                charaManager?.ResumeVoice();
            }

            if (uiController != null)
            {
                charaManager?.MotionPause(value);
            }
        }
    }

    public void SetPlayback(Playback playback) => voicePlayback = playback;
}
