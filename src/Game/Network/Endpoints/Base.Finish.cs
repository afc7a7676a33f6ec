using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Util.PushNofitication;

namespace MIRLAK.Network.Api;

public partial class Base
{
    /// <summary>Older requests of the same path that gave way to this one, and end with it.</summary>
    private List<Base>? followers;

    /// <summary>The newer request that this one gave way to.</summary>
    private Base? successor;

    /// <summary>
    /// Every request as it ends, answered or not, before its caller hears of it: for whoever follows the game's talk with its server
    /// as it goes, which the stores, keeping only the last success of each call, cannot tell.
    /// </summary>
    public static event Action<Base>? Ended;

    /// <summary>Only the envelope is handed on at the finish; the caller decides what becomes of the records.</summary>
    protected virtual bool IsAnswerHeldBack => false;

    /// <summary>The master-data load waits for these requests, so they must never wait for it.</summary>
    private bool IsMasterDataRequest => ApiPath is "meta/getInfo" or "meta/getData";

    /// <summary>Ends the request: on success updates the stores, then wakes the caller.</summary>
    public virtual void OnFinish(Status status, long responseCode)
    {
        Status = status;
        IsFinished = true;
        HttpResponseCode = responseCode;
        if (status == Status.Success)
        {
            Log.Guard(Distribute);
            if (Response?.api_status?.Is(AppStatus.MetaMismatch) == true && !IsMasterDataRequest)
            {
                IsFinished = false;
                SceneManager.StartRoutineAcrossScenes(UpdateMeta(Response.cdn_version));
                return;
            }
        }

        Wake();
    }

    /// <summary>
    /// Ends a request that left its queue without an answer of its own: cancelled, cleared or forgotten in a reset. Its waiters resume
    /// and its callback runs with <see cref="Status.None"/>, as nothing happened. One that gave way to a newer request of the same path
    /// ends when that one does, and hears its answer when both asked the same.
    /// </summary>
    internal void EndUnanswered()
    {
        if (successor is { } newer)
        {
            successor = null;
            if (!newer.IsFinished)
            {
                (newer.followers ??= []).Add(this);
                return;
            }

            Hear(newer);
            return;
        }

        OnFinish(Status.None, 0);
    }

    /// <summary>Marks the request as dropped in favour of a newer one of the same path.</summary>
    internal void GiveWayTo(Base newer)
    {
        Cancel();
        successor = newer;
    }

    /// <summary>Takes the answer of another request of the same endpoint; the stores already hold it.</summary>
    protected virtual void AdoptAnswer(Base other)
    {
    }

    private void Hear(Base newer)
    {
        if (GetType() != newer.GetType() || Question(Post) != Question(newer.Post))
        {
            OnFinish(Status.None, 0);
            return;
        }

        AdoptAnswer(newer);
        (Status, HttpResponseCode, RawDatas, IsFinished) = (newer.Status, newer.HttpResponseCode, newer.RawDatas, true);
        Wake();
    }

    /// <summary>What a request asks, without the envelope that every attempt stamps anew.</summary>
    private static string Question(PostBase? post) => post is null ? "" : string.Join('\n', post.GetType()
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
        .Where(field => field.DeclaringType != typeof(PostBase))
        .Select(field => Json.Write(field.GetValue(post))));

    private void Wake()
    {
        try
        {
            Log.Guard(() => Ended?.Invoke(this));
            OnRequestFinish?.Invoke(this);
        }
        finally
        {
            if (followers is { } waiting)
            {
                followers = null;
                waiting.ForEach(earlier => Log.Guard(() => earlier.Hear(this)));
            }
        }
    }

    private static void DistributeEnvelope(ApiResponseBase answer)
    {
        if (answer.server_time is { } time)
        {
            GameTimer.SettingServerBaseTime(time.base_time);
            APRecoveryManager.SetServerTimeParameter(time);
            PushNotificationManager.SetServetTime(time);
        }

        if (answer.local_push?.list is { Length: > 0 })
        {
            PushNotificationManager.Reserve(answer.local_push);
        }

        CallCollectionManager.Set(answer.call_collection, answer.call_collection_version);
        NoticeToastManager.ReceiveData(answer.notice_toast);
        CustomDataManager.Set(answer.custom);
        if (!string.IsNullOrEmpty(answer.cdn_version))
        {
            ServerConfig.SetVersion(answer.cdn_version);
            GeneralImageManager.Version = answer.cdn_version;
        }
    }

    private void Distribute()
    {
        if (!IsAnswerHeldBack)
        {
            CacheResponse();
            ResponseCache.Set(this);
        }

        if (Response is { } answer)
        {
            DistributeEnvelope(answer);
        }
    }

    /// <summary>Holds the caller back until the master data matches the answer.</summary>
    private IEnumerator UpdateMeta(string serverVersion)
    {
        while (MetaDataManager.IsLoadNow)
        {
            yield return null;
        }

        // Without any master data there is nothing stale: the first load, still to come, takes the new version.
        if (MetaDataManager.CdnVersion is { Length: > 0 } held && string.CompareOrdinal(held, serverVersion) < 0)
        {
            yield return MetaDataManager.Load(true, serverVersion);
        }

        IsFinished = true;
        Wake();
    }
}
