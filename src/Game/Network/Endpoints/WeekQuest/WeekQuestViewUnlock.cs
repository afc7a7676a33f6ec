namespace MIRLAK.Network.Api;

/// <summary>Reports that a newly unlocked difficulty was shown.</summary>
public sealed class WeekQuestViewUnlock() : Endpoint<WeekQuestViewUnlock.PostData, WeekQuestViewUnlock.ResponseData>("weekQuest/viewUnlock")
{
    public sealed class PostData : PostBase
    {
        public int week_no;
        public int difficulty_type;
    }

    public sealed class ResponseData : ApiResponseBase;
}
