using MIRLAK.Adv.Commands;
using MIRLAK.Chat.Room;
using MIRLAK.Common.Loading;

namespace MIRLAK.Adv.Select.Chat;

/// <summary>Offers a select as words in a chat's reply form; the pick is posted as the player's bubble.</summary>
public class TextController(Manager manager, Main main)
{
    public const string PlayerName = "オナマエ";
    private const float AfterReplyWait = TalkViewController.AfterSpeechWaitSec;

    protected readonly Manager manager = manager;
    protected readonly Main main = main;
    protected readonly List<UIBase> items = [];
    protected Data? selectedData;
    protected bool bFinished;

    // The flow that shows the select, which posts the reply and lets go of the taps once the select is over.
    protected object? selecting;

    protected TalkViewController? talkVC => main.CurrentSnsTalkVC;

    public virtual IEnumerator Execute(Info selectInfo)
    {
        selecting = Flow.Current;
        Init(selectInfo);

        // The pick is made in the talk view's form: without one there is nothing to pick, and one that goes takes the wait with it.
        if (talkVC is not { } talk)
        {
            yield break;
        }

        yield return talk.StartSelect();
        yield return new WaitWhile(() => !bFinished && !main.IsCommandAbort, talk);
        if (main.IsCommandAbort)
        {
            yield break;
        }

        yield return Reply();
        if (talkVC is { } closing)
        {
            yield return closing.EndSelect(false);
        }

        AfterReply();
        if (selectedData != null)
        {
            yield return main.WaitForSecondsForChat(AfterReplyWait);
        }
    }

    public virtual void Init(Info selectInfo)
    {
        if (talkVC?.InputForm is not { } form)
        {
            return;
        }

        form.SetTextSelect(selectInfo.Datas.Count);
        form.OnSelect = OnSelect;
        foreach (var choice in selectInfo.Datas)
        {
            if (form.AddTextItem(choice, selectInfo.Datas.Count) is { } item)
            {
                items.Add(item);
            }
        }

        form.SetScroll(items.Count);
    }

    public void OnSelect(Data data) => talkVC?.StartRoutine(Choose(data));

    protected virtual void AfterReply() => LoadingManager.UnblockTouch();

    /// <summary>Posts the pick as the player's own post, and records it.</summary>
    protected virtual IEnumerator Reply()
    {
        if (selectedData is not { } chosen)
        {
            yield break;
        }

        var commandId = MarkProgress();
        var reply = new SnsText { charaId = 0, name = PlayerName, text = chosen.cmd.Text, bReaded = false, cmdId = -commandId };
        reply.Init(main);
        main.PlaySetting.chatData?.AddMessage(0, PlayerName, chosen.cmd.Text);
        yield return reply.ExecuteText(false, false, false);
    }

    /// <summary>The choice is taken: the taps stay blocked for the select's own flow, which posts the reply and then lets go.</summary>
    protected void HandOn(HeldSwitch.Hold block)
    {
        if (selecting is not null)
        {
            block.HandTo(selecting);
        }
    }

    protected int MarkProgress()
    {
        var commandId = main.script?.CurrentCommand?.id ?? 0;
        if (main.PlaySetting.chatData is { } chat && main.script?.CurrentCommand != null)
        {
            chat.executeCommandId = commandId;
        }

        return commandId;
    }

    private IEnumerator Choose(Data data)
    {
        var block = LoadingManager.BlockTouch();
        var choosing = manager.OnSelect(data);
        yield return choosing;
        if (choosing.Current is true)
        {
            selectedData = data;
            bFinished = true;
            HandOn(block);
        }
        else
        {
            LoadingManager.UnblockTouch();
        }
    }
}
