using MIRLAK.Adv.Menu;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using RoomDate.Commands;
using RoomDate.Select.Stamp;
using RoomDate.Select.Text;

namespace RoomDate.Select;

/// <summary>
/// Collects the options that a script's choice lines announce, opens the view of the choice, and on a pick moves the script to the chosen
/// branch, writes the log, reports the pick to the server and keeps it for the end of the play.
/// </summary>
public sealed class Manager
{
    public PlaySetting playSetting;
    public ScriptData? currentScript;
    public Info currentSelect = new();
    public MenuManager? menuManager;
    public Main? main;

    /// <summary>A choice view is open and nothing was picked yet.</summary>
    public bool isOpen;

    /// <summary>The multi-touch setting as it was when the choice opened; the choice gives it back when it is cleared.</summary>
    public bool isMultiTouch;

    public Manager(PlaySetting setting)
    {
        playSetting = setting;
        menuManager = setting?.menuManager;
    }

    /// <summary>The server's select rows picked in this play, each once, in the order of picking.</summary>
    public List<int> SelectedId { get; } = [];

    public bool IsAllSelected => !currentSelect.IsNeedAll || currentSelect.Datas.TrueForAll(data => currentSelect.selectedCmdIds.Contains(data.cmd.CommandId));

    public void InitSelect(Info.SelectType selectType, int choiceNumber, int limitTime, string text, bool bNeedAll, bool bTutorialSkip)
    {
        currentSelect.Clear();
        currentSelect.Type = selectType;
        currentSelect.ChoiceNumber = choiceNumber;
        currentSelect.LimitSeconds = limitTime;
        currentSelect.Text = text;
        currentSelect.IsNeedAll = bNeedAll;
        currentSelect.IsTutorialSkip = bTutorialSkip;
    }

    public void AddSelectCondition(string name, int num, bool bAd) => currentSelect.CurrentConditions.Add(new ConditionData(name, num, bAd));

    public void AddCurrentSelect(ISelect cmd)
    {
        currentSelect.Datas.Add(new Data(cmd, this, [.. currentSelect.CurrentConditions]));
        currentSelect.CurrentConditions.Clear();
    }

    /// <summary>Shows the pending choice, and ends when the player has picked or the play is cut short.</summary>
    public IEnumerator ExecuteSelect(Main _main)
    {
        main = _main;
        isOpen = true;

        // The pinch is a second finger: a choice wants one, and the room gets its setting back when the choice is cleared.
        isMultiTouch = Input.MultiTouchEnabled;
        switch (currentSelect.Type)
        {
            case Info.SelectType.Stamp when main.uiController != null:
                yield return Main.OnHost(new StampController(this, main).Execute(currentSelect));
                break;
            case Info.SelectType.Text when menuManager?.TextSelectView is { } view:
                yield return Main.OnHost(new RoomDateSelectTextController(this, main, view).Execute(currentSelect));
                break;
        }

        LoadingManager.UnblockTouch();
    }

    /// <summary>Takes a pick; its last value says whether it was taken. A paid pick that the server refuses is not taken.</summary>
    public IEnumerator OnSelect(Data? data)
    {
        if (data is null)
        {
            yield return false;
            yield break;
        }

        var record = ScenarioSaveDataManager.GetSelect(main?.scenarioCode, data.cmd.CheckPoint);
        if (record is not null)
        {
            var request = new ScenarioSelect { post_data = { select_id = record.id } };
            yield return request.Send(QueueType.SyncQueue);
            if (request.Status != Status.Success && data.IsPurchase)
            {
                yield return false;
                yield break;
            }
        }

        isOpen = false;
        if (!currentSelect.selectedCmdIds.Contains(data.cmd.CommandId))
        {
            currentSelect.selectedCmdIds.Add(data.cmd.CommandId);
        }

        main?.script?.JumpByLabel(data.cmd.Label, CommandList.kCommandName_SelLabel, 0);
        if (currentSelect.Type == Info.SelectType.Text)
        {
            menuManager?.AddLog(LogType.AdvSelect, "", data.cmd.Text);
        }

        if (record is not null)
        {
            ScenarioSaveDataManager.GetSelect(main?.scenarioCode, data.cmd.CheckPoint)?.is_paid = 1;
            if (!SelectedId.Contains(record.id))
            {
                SelectedId.Add(record.id);
            }
        }

        yield return true;
    }

    public bool IsSelect(string checkPoint) => ScenarioSaveDataManager.GetSelect(main?.scenarioCode ?? playSetting?.scenarioCode, checkPoint)?.is_select == 1;

    public bool IsPaid(string checkPoint) => ScenarioSaveDataManager.GetSelect(main?.scenarioCode ?? playSetting?.scenarioCode, checkPoint)?.is_paid == 1;

    /// <summary>Ends the play's choice: the text buttons go, and an open choice gives the multi-touch setting back.</summary>
    public void Clear()
    {
        if (menuManager?.TextSelectView is { } view)
        {
            view.buttons.ForEach(button =>
            {
                if (button != null)
                {
                    SceneObject.Destroy(button.SceneObject);
                }
            });
            view.buttons.Clear();
        }

        if (isOpen)
        {
            isOpen = false;
            Input.MultiTouchEnabled = isMultiTouch;
        }
    }
}
