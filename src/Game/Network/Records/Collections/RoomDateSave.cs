namespace MIRLAK.Network.Response;

/// <summary>The room date that was interrupted.</summary>
public sealed class RoomDateSave : ResponseBase
{
    public int id;
    public int status;
}
