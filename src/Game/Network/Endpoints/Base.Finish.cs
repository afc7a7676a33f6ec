using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Util.PushNofitication;

namespace MIRLAK.Network.Api;

public partial class Base
{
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

        OnRequestFinish?.Invoke(this);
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
        OnRequestFinish?.Invoke(this);
    }
}
