using MIRLAK.Adv.Menu;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using Sharing = EngineUtil.Share.Share;

namespace RoomDate;

/// <summary>
/// Joins the screen's menu buttons to the date: skip ends the script, the log, the sound settings and the share pause it while they are
/// open. It also keeps the date's log, which the lines and choices fill.
/// </summary>
public class MenuManager : Behaviour
{
    public RoomDateUIControllerBase? ui;
    public bool IsClick;
    public bool IsSkip;
    public PlaySetting? settings;
    public List<SaveLog> saveLogs = [];

    public Action? WillDisableUI
    {
        set => ui?.WillDisableUI = value;
    }

    public Action? DidDisableUI
    {
        set => ui?.DidDisableUI = value;
    }

    public Select.Text.RoomDateSelectTextView? TextSelectView => ui?.textSelectView;

    public SaveLog[] getLogs => [.. saveLogs];

    public void Init(PlaySetting settings)
    {
        this.settings = settings;
        IsClick = IsSkip = false;
        if (ui == null)
        {
            return;
        }

        ui.SetSkip(() => IsSkip = true);
        ui.SetShare(() => StartRoutine(Share()));
        ui.SetLog(() => StartRoutine(OpenLog()));
        ui.SetSound(() => StartRoutine(OpenSound()));
    }

    public void AddLog(LogType type, string name, string text)
    {
        if (ui == null)
        {
            return;
        }

        var shownName = OwnPart(name);
        var shownText = OwnPart(text);
        saveLogs.Add(new SaveLog(type, shownName, Message.ReplaceSizeTag(shownText.Replace(Message.EscapedLineBreak, "\n"))));
    }

    /// <summary>The player's language's part, or the whole text when that part is empty.</summary>
    private static string OwnPart(string text) =>
        MessageUtility.SplitByLanguage(text, SaveData.Instance.userData.LanguageId) is { Length: > 0 } part ? part : text;

    public void ResetLogData() => saveLogs.Clear();

    /// <summary>Carries the log of the room's other scene over.</summary>
    public void ReCreateLogData(SaveLog[] logs) => saveLogs.AddRange(logs);

    public IEnumerator OpenLog() => WhilePaused(() => ui?.OpenLog(getLogs));

    public IEnumerator OpenSound() => WhilePaused(() => ui?.OpenSound());

    public IEnumerator Share()
    {
        settings?.IsPause = true;
        try
        {
            ui?.BeforeShare();
            yield return null;
            yield return null;
            yield return Sharing.ShareScreenShot(ServerSettingManager.GetTextValue(ServerSettingType.ShareMessage));
            yield return null;
            ui?.AfterShare();
            yield return new WaitWhile(() => !Sharing.IsFinished);
        }
        finally
        {
            // The date goes on however the share ends, stopped half-way too.
            settings?.IsPause = false;
        }
    }

    /// <summary>A second menu cannot open over the first: the date is already paused then.</summary>
    private IEnumerator WhilePaused(Func<IEnumerator?> open)
    {
        if (settings is not { IsPause: false } play)
        {
            yield break;
        }

        play.IsPause = true;
        try
        {
            if (open() is { } opened)
            {
                yield return opened;
            }
        }
        finally
        {
            // The date goes on however the menu's view ends, stopped with a dialog that went without closing too.
            play.IsPause = false;
        }
    }

    public sealed record SaveLog(LogType type, string name, string text);
}
