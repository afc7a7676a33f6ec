namespace RoomDate;

/// <summary>The room's developer panel: it stops and restarts time. The room switches it off whenever a date starts.</summary>
public class RoomDateDebugUI : UIBase
{
    private const string StopText = "停止";
    private const string ResumeText = "再開";

    // The button is bound to OnStopSwitch by the template; the clock's text and the switch are kept for the panel's later use.
    [Bound] protected PushButton? stopBtn;
    [Bound] protected Label? timeText;
    [Bound] private Label? stopBtnText;

    protected bool isActive;

    public void Init(CharacterManager? charaManager) => SceneObject.SetActive(false);

    public void OnStopSwitch()
    {
        Time.Scale = Time.Scale == 0 ? 1 : 0;
        SetText(stopBtnText, Time.Scale == 0 ? ResumeText : StopText);
    }

    public void ActiveCheck()
    {
    }

    public void ActiveChange()
    {
    }

    public IEnumerator DebugProc()
    {
        yield break;
    }
}
