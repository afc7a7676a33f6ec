/*
 * Builds one select at a time in currentSelect and runs it in the place where the story is
 * playing. The calls must come in order: InitSelect, then for each choice its AddSelectCondition
 * calls followed by AddCurrentSelect, and last ExecuteSelect. That hands the select to a new chat,
 * call or story controller, which calls back into OnSelect when the player picks.
 * ExecuteSelectForChatLog replaces this last step where no view exists, and picks by itself.
 */
using EngineUtil;
using MIRLAK.Adv.Commands;
using MIRLAK.Adv.Data;
using MIRLAK.Common.Loading;

namespace MIRLAK.Adv.Select;

/// <summary>Collects the choices of a select, and shows them in the story, the chat or the call.</summary>
public sealed partial class Manager
{
    private const string PlayerName = "オナマエ";

    public ScriptData? currentScript;

    private readonly PlaySetting playSetting;
    private readonly MenuManager? menuManager;
    private readonly Info currentSelect = new();
    /// <summary>
    /// Null until ExecuteSelect or ExecuteSelectForChatLog sets it, which is why the lookup of save
    /// rows uses a null check.
    /// </summary>
    private Main main = null!;
    private bool bCurrentAdvSelect;

    public Manager(PlaySetting setting)
    {
        playSetting = setting;
        menuManager = setting.menuManager;
        BehaviourBase.SetActive(menuManager?.textSelectView, false);
    }

    /// <summary>The server's ids of the choices taken in this play.</summary>
    public List<int> SelectedId { get; } = [];

    /// <summary>
    /// True at once for a select that does not need all its choices. Otherwise, with A and B
    /// offered, it is false after A is taken; if the select is built again it holds only B, and
    /// taking B makes it true.
    /// </summary>
    public bool IsAllSelected => currentSelect.IsAllSelected;

    public void InitSelect(Info.SelectType selectType, int choiceNumber, int limitTime, string text, bool bNeedAll, bool bTutorialSkip)
    {
        // selectedCmdIds is deliberately not cleared here: it has to outlast the single select, so
        // that choices already taken are left out when the select is built again.
        currentSelect.Datas.Clear();
        currentSelect.CurrentConditions.Clear();
        currentSelect.SelectedData = null;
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
        if (!currentSelect.selectedCmdIds.Contains(cmd.CommandId))
        {
            // The conditions are copied into a new list, because the shared one is emptied just
            // below and the choice would lose its price with it.
            currentSelect.Datas.Add(new Data(cmd, this, [.. currentSelect.CurrentConditions]));
        }

        // This runs for a skipped choice too; otherwise its price would pass to the next choice.
        currentSelect.CurrentConditions.Clear();
    }

    /// <summary>A select with no choice left ends at once.</summary>
    public IEnumerator ExecuteSelect(Main player)
    {
        main = player;
        bCurrentAdvSelect = false;
        if (currentSelect.Datas.Count > 0)
        {
            // The order matters: an open chat wins over a call, and the story list is the last
            // resort. A stamp select without a chat, and the types None and Time, offer nothing.
            yield return currentSelect.Type switch
            {
                Info.SelectType.Text or Info.SelectType.Stamp when main.CurrentSnsTalkVC is { } chat => ShowInChat(chat),
                Info.SelectType.Text when main.CurrentPhoneVC is { } call => ShowInCall(call),
                Info.SelectType.Text => ShowInStory(),
                _ => null,
            };
        }

        // Controllers can end with touches blocked or input off, after a pick or an abort, so both
        // are released here for every path.
        LoadingManager.UnblockTouch();
        EventSystemInstance.Enabled = true;
    }

    /// <summary>Takes the first choice as the player's reply in a chat that is rebuilt without a view. The server hears nothing of it.</summary>
    public IEnumerator ExecuteSelectForChatLog(Main player, ChatData.Data chatData)
    {
        // The pattern matches a list of any length from one up and takes its first choice; an
        // empty list ends the flow without a reply or a jump.
        if (currentSelect.Datas is not [{ cmd: var choice }, ..])
        {
            yield break;
        }

        main = player;
        Base reply = currentSelect.Type == Info.SelectType.Stamp
            ? new SnsStamp { charaId = 0, name = PlayerName, image = choice.GeneralImageId }
            : new SnsText { charaId = 0, name = PlayerName, text = choice.Text, cmdId = -(main.script?.CurrentCommand?.id ?? 0) };
        reply.Init(main);
        yield return reply.ExecForChatLog(chatData);
        JumpToBranch(choice);
    }

    private void JumpToBranch(ISelect choice) => main.script?.JumpByLabel(choice.Label, CommandList.kCommandName_SelLabel, 0);

    private IEnumerator ShowInStory()
    {
        bCurrentAdvSelect = true;
        if (menuManager?.textSelectView is not { } view)
        {
            yield break;
        }

        // The money display is needed only while some choice still has to be paid for.
        BehaviourBase.SetActive(menuManager.haveMoney, currentSelect.IsPurchaseNotSelected);
        yield return new Text.Controller(this, main, view).Execute(currentSelect);
        BehaviourBase.SetActive(view, false);
        BehaviourBase.SetActive(menuManager.haveMoney, false);
    }

    private IEnumerator ShowInChat(MIRLAK.Chat.Room.TalkViewController chat)
    {
        // The form is looked at only after this wait, which an abort also ends, so that the check
        // sees its present state.
        yield return new WaitWhile(() => chat.IsWaitSelect && !main.IsCommandAbort);
        if (chat.InputForm != null)
        {
            yield return currentSelect.Type == Info.SelectType.Stamp
                ? new Chat.StampController(this, main).Execute(currentSelect)
                : new Chat.TextController(this, main).Execute(currentSelect);
        }
    }

    private IEnumerator ShowInCall(MIRLAK.Phone.PhoneCallViewController call)
    {
        BehaviourBase.SetActive(menuManager?.textSelectView, false);
        if (call.SelectView is { } view)
        {
            yield return new Phone.TextController(this, main, view).Execute(currentSelect);
        }
    }
}
