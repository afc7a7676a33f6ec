namespace MIRLAK.Adv.Commands;

/// <summary>Ends the chat: all is read and a separator closes it. In a story the room closes once the player taps back.</summary>
public sealed class SnsEnd : Base
{
    public override void SetCommand(Command cmd) => chapterData.sns.bVisible = false;

    public override IEnumerator Exec()
    {
        if (Setting.snsRoomObj is not { } room)
        {
            yield break;
        }

        Setting.IsChatEnd = true;
        Setting.OnChatEnd?.Invoke();
        if (main.CurrentSnsTalkVC is { } talk)
        {
            talk.SetReadedAll();
            yield return talk.AddSeparator(talk.CurrentId + 1, false, false);
        }

        if (!Manager.IsSceneAdv)
        {
            yield break;
        }

        yield return room.WaitBack();
        menu?.SetColliderEnable(true);
        yield return room.Close();
        menu?.SetAdvMode();
        main.CurrentSnsTalkVC = null;
    }
}
