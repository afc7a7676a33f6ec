namespace RoomDate;

/// <summary>How a room-date script is played, and the signals between the player and the scene that hosts it.</summary>
public class PlaySetting
{
    public string scenarioCode = "";
    public CharacterManager? charaManager;
    public bool IsFinishRequest;
    public bool IsFinished;
    public MenuManager? menuManager;
    public RoomDateUIControllerBase? uiController;
    private bool _isPause;

    public bool IsPause
    {
        get => _isPause;
        set => _isPause = value;
    }
}
