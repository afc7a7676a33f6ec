using MIRLAK.Adv.Data;
using MIRLAK.Adv.Menu;
using MIRLAK.Chat.Room;
using MIRLAK.Common;

namespace MIRLAK.Adv.Commands;

/// <summary>A command that posts into the chat room: it shows its post, logs it and records it in the chat's data.</summary>
public abstract class SnsPost : Base
{
    /// <summary>The pause after a post, in which the other side reads it.</summary>
    private const float AfterPostWait = 1.5f;

    public int cmdId;

    protected TalkViewController? TalkView => main.CurrentSnsTalkVC;

    protected bool IsSkipping => menu is { IsSkip: true };

    /// <summary>Whether a post by this speaker opens the chat: the first on the other side, with nothing logged before it.</summary>
    protected bool IsFirstMessage(int speaker) =>
        TalkView != null && speaker != chapterData.sns.rightCharaId && Setting.chatData is { IsFirstMessage: true };

    public sealed override IEnumerator Exec()
    {
        yield return Show();
        if (Setting.chatData is { } chat && (TalkView != null || RecordsWithoutView))
        {
            chat.executeCommandId = cmdId;
            Record(chat);
        }
    }

    public sealed override IEnumerator ExecForChatLog(ChatData.Data chatData)
    {
        chatData.executeCommandId = cmdId;
        Record(chatData);
        yield break;
    }

    /// <summary>Whether the post is recorded when no chat room is on screen to show it.</summary>
    protected virtual bool RecordsWithoutView => true;

    protected abstract IEnumerator Show();

    protected abstract void Record(ChatData.Data chatData);

    protected void Log(string name, string line, bool bRestore)
    {
        if (!bRestore)
        {
            menu?.AddLog(LogType.Chat, name, line, false);
        }
    }

    protected IEnumerator? Wait(bool bWait, bool bRestore) => bWait && !bRestore && !IsSkipping ? main.WaitForSecondsForChat(AfterPostWait) : null;

    /// <summary>The words of the speaker in the language being read, with the player's name and the speaker's name for the player.</summary>
    protected string Words(int speaker, string text) => Adv.Message.ReplaceName(Adv.Message.ReplaceCallName(speaker, MessageUtility.SplitByLanguage(text, main.TextLanguageId)));

    protected string NameOf(string name) => Adv.Message.ReplaceName(MessageUtility.SplitByLanguage(name, main.TextLanguageId));

    protected int NextId => (TalkView?.CurrentId ?? 0) + 1;
}
