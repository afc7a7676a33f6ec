/*
 * Fills the chat's reply form with stamps, waits for a pick and posts it as the player's stamp.
 * Execute sets the order: Init hooks OnSelect to the form, the inherited choosing flow sets
 * selectedData and then bFinished, and that ends the wait so that Reply can post. Input is off
 * while the reply is posted, and AfterReply turns it on again.
 */
using EngineUtil;
using MIRLAK.Adv.Commands;

namespace MIRLAK.Adv.Select.Chat;

/// <summary>Offers a select as stamps in a chat's reply form: five at most.</summary>
public sealed class StampController(Manager manager, Main main) : TextController(manager, main)
{
    private const int MostStamps = 5;

    public override IEnumerator Execute(Info selectInfo)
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
        // On an abort this stays off, because AfterReply is not reached; Manager.ExecuteSelect
        // turns input on again once this flow has ended.
        EventSystemInstance.Enabled = false;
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
            yield return main.WaitForSecondsForChat(global::MIRLAK.Chat.Room.TalkViewController.AfterSpeechWaitSec);
        }
    }

    public override void Init(Info selectInfo)
    {
        if (talkVC?.InputForm is not { } form)
        {
            return;
        }

        form.SetStampSelect();
        form.OnSelect = OnSelect;
        foreach (var choice in selectInfo.Datas)
        {
            // Stamps made are counted, not choices read: a choice for which the form returns no
            // item uses up no place.
            if (items.Count >= MostStamps)
            {
                break;
            }

            if (form.AddStampItem(choice) is { } item)
            {
                items.Add(item);
            }
        }
    }

    protected override void AfterReply() => EventSystemInstance.Enabled = true;

    protected override IEnumerator Reply()
    {
        if (selectedData is not { } chosen)
        {
            yield break;
        }

        var commandId = MarkProgress();
        // The reply carries the negated id of the current command: command 12 gives -12, and no
        // command gives 0.
        var reply = new SnsStamp { charaId = 0, name = PlayerName, image = chosen.cmd.GeneralImageId, cmdId = -commandId };
        reply.Init(main);
        main.PlaySetting.chatData?.AddStamp(0, PlayerName, chosen.cmd.GeneralImageId);
        yield return reply.ExecuteStamp(false, false, false);
    }
}
