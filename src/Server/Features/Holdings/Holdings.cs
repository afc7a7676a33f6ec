namespace Hexmoor.Server;

/// <summary>The one way to grant and to spend. Each change is checked, announced, and shows in the answer's records by itself.</summary>
public static class Holdings
{
    extension(Player player)
    {
        public Items Items => player.Get<Items>();

        public Cards Cards => player.Get<Cards>();

        public Collections Collections => player.Get<Collections>();

        public Rank Rank => player.Get<Rank>();

        public Bonds Bonds => player.Get<Bonds>();

        public Teams Teams => player.Get<Teams>();
    }
}
