using MIRLAK.Adv.Data;

namespace MIRLAK.Adv.Commands;

/// <summary>A separator line. Without a chat room on screen it records nothing either.</summary>
public sealed class SnsSeparator : SnsPost
{
    public override void SetCommand(Command cmd) => cmdId = cmd.id;

    public IEnumerator ExecuteSeparator(bool bRestore)
    {
        if (TalkView is { } talk)
        {
            yield return talk.AddSeparator(talk.CurrentId + 1, false, bRestore);
        }
    }

    protected override IEnumerator Show() => ExecuteSeparator(false);

    protected override bool RecordsWithoutView => false;

    protected override void Record(ChatData.Data chatData) => chatData.AddSeparator();
}
