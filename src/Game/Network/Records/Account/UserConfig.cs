namespace MIRLAK.Network.Response;

/// <summary>The settings that the server keeps for the player, by <see cref="ConfigTypeId"/>.</summary>
public sealed class UserConfig : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public int value;
    }
}
