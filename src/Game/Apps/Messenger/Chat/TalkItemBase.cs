namespace MIRLAK.Chat.Room;

/// <summary>One item of a chat's log. As it stands, a separator; <see cref="TalkItem"/> holds the posts.</summary>
public class TalkItemBase : UIBase
{
    public int Id { get; set; }

    public void Init(int id) => Id = id;

    public virtual void SetReaded(List<int> charaIds)
    {
    }

    public virtual void SetReaded(int charaId)
    {
    }

    public virtual void StopVoiceMessage()
    {
    }

    public virtual void PauseVoiceMessage()
    {
    }
}
