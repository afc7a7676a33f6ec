using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

/// <summary>The master data from the game server: whole, or only the pages that the request lists.</summary>
public sealed class MetaGetData() : MasterEndpoint<MetaGetData.PostData, MetaGetData.ResponseData>("meta/getData")
{
    // Installed as it is, an answer of changed pages, or a mismatch verdict without tables, would throw the master data away.
    protected override bool IsAnswerHeldBack => post_data.meta.HasRows() || response_data.api_status.Is(AppStatus.MetaMismatch);

    public override void OnFinish(Status status, long responseCode)
    {
        base.OnFinish(status, responseCode);
        if (status == Status.Success && !IsAnswerHeldBack)
        {
            OnFinishSucceed();
        }
    }

    /// <summary>The last step of installing this answer as the master data, wherever its tables came from.</summary>
    public void OnFinishSucceed()
    {
        response_data.master_ll.list.SortRows(row => row.ll);
        CharacterManager.ResetMaster();
    }

    public sealed class PostData : PostBase
    {
        public int language_id;
        public MetaName[]? meta_name;
        public Meta[]? meta;
    }

    public sealed class ResponseData : MasterTables;

    public sealed class MetaName
    {
        public string name = "";
    }

    /// <summary>The wanted pages of one table.</summary>
    public sealed class Meta
    {
        public string key = "";
        public Page[]? page;
    }

    public sealed class Page
    {
        public string hash = "";
        public int sec;
    }
}
