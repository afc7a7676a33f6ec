namespace MIRLAK.Network.Api;

public partial class Base
{
    /// <summary>Ends the request: updates the stores on success, then wakes the caller.</summary>
    public virtual void OnFinish(Status status, long responseCode)
    {
        Status = status;
        IsFinished = true;
        HttpResponseCode = responseCode;
        if (status == Status.Success)
        {
            CacheResponse();
            ResponseCache.Set(this);
        }

        OnRequestFinish?.Invoke(this);
    }
}
