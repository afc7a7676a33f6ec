/*
 * Wraps the server's rows for jobs, work slots and job results, so that callers read flags and
 * times instead of raw numbers. Job and slot entries find their master row by id on first use and
 * keep it. State is read from the wrapped row on each access, so a change to that row shows at
 * once. Until the master data is held, values taken from it fall back to null, zero, false or an
 * empty string.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

public static partial class JobDataManager
{
    /// <summary>The player's state of one job, joined to its master row.</summary>
    public sealed class JobData(Job.List data)
    {
        /// <summary>
        /// Only a found row is kept: while the lookup gives null, the next read tries again.
        /// Reflesh clears it.
        /// </summary>
        private MasterJob.List? masterJob;

        public Job.List Data { get; private set; } = data;

        public MasterJob.List? MasterJob => masterJob ??= ResponseCache.MetaGetData?.GetMasterJob(JobID);

        public int JobID => Data.job_id;

        public string Code => MasterJob?.job_code ?? "";

        public int JobCount => Data.count;

        public DateTime EndTime => Data.End;

        public bool IsOpen => Data.is_open == 1;

        public bool IsVip => MasterJob?.is_vip == 1;

        /// <summary>
        /// None and End settle the answer whatever the clock says. Any other status is judged by
        /// time, so a job with EndTime 12:00 counts as ended from 12:00:00 on, before the server
        /// has reported it.
        /// </summary>
        public bool IsEnd => (JopStatus)Data.is_end switch
        {
            JopStatus.None => false,
            JopStatus.End => true,
            _ => EndTime <= GameTimer.Now,
        };

        public int RewardGold => MasterJob?.reward_money ?? 0;

        public int NeedTimeTotalSeconds => MasterJob?.need_sec ?? 0;

        public MasterJob.List.RewardItem[]? RewardItem => MasterJob?.reward_item;

        public Job.List.Access[]? Accesses => Data.access;

        public Job.List.Character[]? Characters => Data.character;

        /// <summary>
        /// Zero ids are dropped, so 5, 0, 7 gives 5, 7. The result is null, not empty, when the row
        /// has no character array.
        /// </summary>
        public List<int>? CharacterIDs => Characters?.Select(character => character.character_id).Where(id => id != 0).ToList();

        /// <summary>
        /// Looks at the first entry alone; a null or empty array gives false.
        /// </summary>
        public bool IsItemUse => Data.used_item is [{ id: not 0, count: > 0 }, ..];

        /// <summary>
        /// With include_ended, a started job that has run out still counts, which is how finished
        /// work waiting to be collected is found.
        /// </summary>
        public bool IsProgress(bool include_ended) => Data.is_end > 0 && (include_ended || !IsEnd);

        public bool IsBonusByCharaID(int chara_id) => (MasterJob?.character).AnyRow(character => character.character_id == chara_id && character.is_good == 1);

        /// <summary>
        /// Writes into the held row, so IsEnd is true from here on until Reflesh brings another
        /// row.
        /// </summary>
        public void SetEndJobStatus() => Data.is_end = (int)JopStatus.End;

        /// <summary>Takes a newer row and forgets the master row.</summary>
        public void Reflesh(Job.List row) => (Data, masterJob) = (row, null);
    }

    /// <summary>One slot in which a character can work.</summary>
    public sealed class JobColumnData(Job.Columns data)
    {
        /// <summary>
        /// Survives a change of Data. That holds because JobDataManager.Set swaps in only a row
        /// with the same number, which is the lookup key.
        /// </summary>
        private MasterJob.Columns? masterColumn;

        public Job.Columns Data { get; set; } = data;

        public MasterJob.Columns? MasterColmun => masterColumn ??= ResponseCache.MetaGetData?.GetJobColumn(ColumnNo);

        public int ColumnNo => Data.no;

        public int SetCharaID => Data.character_id;

        public bool IsOpen => Data.is_open == 1;

        public bool IsVip => MasterColmun?.is_vip == 1;
    }

    /// <summary>What a collected job brought.</summary>
    public sealed record JobResultData(JobResult Data)
    {
        public JobResult.List[]? Rewards => Data.list;

        public int RewardLp => Data.reward_lp;

        public int ScenarioID => Data.scenario_id;
    }
}
