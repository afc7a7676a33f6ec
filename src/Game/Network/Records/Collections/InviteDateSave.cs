namespace MIRLAK.Network.Response;

/// <summary>The invitation date that was interrupted; only the first entry counts.</summary>
public sealed class InviteDateSave : ResponseBase
{
    public Collection[]? collection;

    /// <summary>An invitation; status 1 when it was interrupted.</summary>
    public sealed class Collection
    {
        public int id;
        public int status;
    }
}
