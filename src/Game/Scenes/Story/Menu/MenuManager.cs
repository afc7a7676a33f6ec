using MIRLAK.Adv.Menu;

namespace MIRLAK.Adv;

/// <summary>The reader's controls: taps, auto mode, skip and the log.</summary>
public partial class MenuManager : UIBase
{
    [Bound] public HaveMoney? haveMoney;
    [Bound] public Select.Text.View? textSelectView;

    public Action? WillDisableUI { get; set; }

    public Action? DidDisableUI { get; set; }

    public AutoPlayType CurrentAutoPlayType { get; set; }

    public bool IsMessageContinuable { get; set; }

    public bool IsClick { get; set; }

    public bool IsSkip { get; set; }

    public void Init(PlaySetting setting, Behaviour host) => NotBuilt.Yet("Story menu", false);

    public void StartAutoPlayTimer() => NotBuilt.Yet("Story menu", false);

    public void StopAutoPlayTimer() => NotBuilt.Yet("Story menu", false);

    public void AddLog(LogType type, string name, string text, bool bAdv) => NotBuilt.Yet("Story menu", false);
}
