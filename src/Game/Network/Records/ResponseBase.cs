namespace MIRLAK.Network.Response;

/// <summary>Base of the records that answers are made of. A record's public fields are its JSON keys.</summary>
public class ResponseBase
{
    /// <summary>Hands the record's data to its client store. Called after every successful answer, also on an empty record.</summary>
    public virtual void Cache()
    {
    }
}
