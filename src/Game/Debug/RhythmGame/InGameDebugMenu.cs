/*
 * Shows a battle's clocks and log lines in a panel that a button opens and closes. OnStart wires
 * the buttons and the background toggle, while the battle's side pushes data in through
 * SetGameTimers and AddLog. The open state lives in isOpenDebugMenu, and UpdateMenuButton brings
 * the panel and the button's text in line with it.
 */
using System.Globalization;

namespace RhythmGame.DebugUI;

/// <summary>The overlay of a debug battle: the clocks of the manager, the notes and the sound, and a list of log lines.</summary>
public sealed class InGameDebugMenu : Behaviour
{
    [Bound] public SceneObject? rootDebugMenu;
    [Bound] public Graphic? imageDebugMenuBG;
    [Bound] public Toggle? toggleEnableDebugMenuBG;
    [Bound] public Label? textEnableDebugMenuBGToggle;
    [Bound] public PushButton? buttonDebugMenu;
    [Bound] public Label? textDebugMenuButton;
    [Bound] public Label? textGameTimer;
    [Bound] public Label? textNotesTimer;
    [Bound] public Label? textBgmTimer;
    [Bound] public Label? textOffsetTime;
    [Bound] public PushButton? buttonClearLog;
    [Bound] public Transform? rootLogText;
    [Bound] public Label? logTemplate;

    private readonly List<Label> logTextList = [];
    /// <summary>
    /// Starts false, so the panel is closed until the button is pressed.
    /// </summary>
    private bool isOpenDebugMenu;

    /// <summary>
    /// Has to be called after each change of isOpenDebugMenu, since nothing else applies it.
    /// </summary>
    public void UpdateMenuButton()
    {
        rootDebugMenu?.SetActive(isOpenDebugMenu);
        textDebugMenuButton?.Text = isOpenDebugMenu ? "デバッグメニュー非表示" : "デバッグメニュー表示";
    }

    public void SetGameTimers(float gameTime, float notesTime, float bgmTime, float offset)
    {
        textGameTimer?.Text = "マネージャ側の経過時間:" + F5(gameTime);
        textNotesTimer?.Text = "ノーツ側の経過時間:" + F5(notesTime);
        textBgmTimer?.Text = "サウンド側の経過時間:" + F5(bgmTime);
        textOffsetTime?.Text = "経過時間のオフセット(サウンド除く)\n" + F5(offset);
    }

    public void AddLog(string log)
    {
        // Without a template or a parent the line is dropped silently.
        if (logTemplate is null || rootLogText is null)
        {
            return;
        }

        var line = Instantiate(logTemplate, rootLogText);
        line.Text = log;
        // The copy is switched on by hand, so the template itself can stay hidden.
        line.SceneObject.SetActive(true);
        // Remembered so that the clear button can find the line again.
        logTextList.Add(line);
    }

    protected override void OnStart()
    {
        buttonDebugMenu?.Clicked.AddListener(() =>
        {
            isOpenDebugMenu = !isOpenDebugMenu;
            UpdateMenuButton();
        });
        UpdateMenuButton();
        if (toggleEnableDebugMenuBG is not null)
        {
            // Attached before IsOn is set, so the listener is in place for that first change.
            toggleEnableDebugMenuBG.ValueChanged.AddListener(on => imageDebugMenuBG?.SceneObject.SetActive(on));
            toggleEnableDebugMenuBG.IsOn = true;
        }

        textEnableDebugMenuBGToggle?.Text = "デバッグメニューの背景表示";
        buttonClearLog?.Clicked.AddListener(() =>
        {
            // Destroys each line's whole scene object, not just its label.
            logTextList.Where(line => line != null).ToList().ForEach(line => Destroy(line.SceneObject));
            logTextList.Clear();
        });
    }

    /// <summary>
    /// Five decimals under any system language, so 1.5 reads 1.50000 and the clocks compare digit
    /// by digit.
    /// </summary>
    private static string F5(float value) => value.ToString("F5", CultureInfo.InvariantCulture);
}
