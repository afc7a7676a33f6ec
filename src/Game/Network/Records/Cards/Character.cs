using MIRLAK.Data;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's bond points and bond level with each character.</summary>
public sealed class Character : ResponseBase
{
    public List[]? list;

    public override void Cache()
    {
        CharacterManager.Set(this);
        CardStoryNotice.Notice2ndStory();
    }

    public sealed class List
    {
        public int id;
        public int lp;
        public int ll;
    }
}
