namespace MIRLAK.Network.Api;

/// <summary>One call to a server: its request, its answer, how its failures are handled and, afterwards, its result.</summary>
public partial class Base
{
    /// <summary>Invoked once when the request has finished, after the stores have been updated.</summary>
    public Action<Base>? OnRequestFinish;

    /// <summary>When the network is gone or the resends are used up, offer another try instead of finishing with the error.</summary>
    public bool IsDisplayModalIfFailed = true;

    /// <summary>Maintenance and a forced update finish the request with <see cref="Status.ApiError"/> instead of a dialog.</summary>
    public bool IsSkipMaintenanceAndAppUpdate;

    public Status Status;

    /// <summary>Of the attempt that finished the request; 0 when no answer came.</summary>
    public long HttpResponseCode;

    public bool IsFinished;

    /// <summary>A failed transfer finishes the request at once, without resends or a dialog.</summary>
    public bool IsNoRetry;

    /// <summary>The last answer that was read, exactly as received and still encrypted.</summary>
    public byte[]? RawDatas;

    public bool IsNeedCancel;

    /// <summary>The server's verdict, once there is an answer that carries one.</summary>
    public AppStatus? Verdict => (AppStatus?)Response?.api_status?.api_status;

    /// <summary>Whether the request goes to the content server.</summary>
    public bool IsCdn => ApiPath.StartsWith("cdn", StringComparison.Ordinal);

    public virtual string ApiPath => "";

    public virtual PostBase? Post => null;

    public virtual ApiResponseBase? Response => null;

    public virtual string RequestMethod => "POST";

    /// <summary>Runs on a worker thread.</summary>
    public virtual string PostToJson() => "";

    /// <summary>For the server: a value of another JSON type than its field's throws, rather than being taken as it comes.</summary>
    public virtual void PostFromJson(string json)
    {
    }

    /// <summary>Runs on a worker thread.</summary>
    public virtual void ResponseFromJson(string json)
    {
    }

    /// <summary>Runs on a worker thread. The same as the text, read straight from its bytes.</summary>
    public virtual void ResponseFromJson(ReadOnlySpan<byte> utf8) => ResponseFromJson(System.Text.Encoding.UTF8.GetString(utf8));

    /// <summary>Hands every record of the answer to its client store.</summary>
    public virtual void CacheResponse()
    {
    }

    /// <summary>Appended to the address of a content-server request.</summary>
    public virtual string GetQuery() => "";

    public virtual Operation Send(bool async) => Send(async ? QueueType.Async : QueueType.Sync);

    public virtual Operation Send(QueueType queueType)
    {
        // Each send is a request of its own: one that was dropped before may be sent again.
        (IsFinished, IsNeedCancel, successor) = (false, false, null);
        NetworkManager.AddQueue(this, queueType);
        return new Operation(this);
    }

    /// <summary>Drops the request where the network manager next looks at it; it then ends with <see cref="Status.None"/>.</summary>
    public virtual void Cancel() => IsNeedCancel = true;

    /// <summary>Keeps a routine waiting until the request has finished.</summary>
    public sealed class Operation(Base api) : IEnumerator
    {
        public bool IsDone => api.IsFinished;

        /// <summary>The request waited on, whose answer and status its waiter reads once it is done.</summary>
        public Base Request => api;

        public object? Current => null;

        public bool MoveNext() => !IsDone;

        public void Reset()
        {
        }

        public override string ToString() => $"request {api.ApiPath}";
    }
}
