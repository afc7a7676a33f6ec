/*
 * Sends an array of teams to quest/setTeam, so one request can save several; the answer has only
 * the common response fields.
 */
namespace MIRLAK.Network.Api;

/// <summary>Saves the teams that the player edited.</summary>
public sealed class QuestSetTeam() : Endpoint<QuestSetTeam.PostData, QuestSetTeam.ResponseData>("quest/setTeam")
{
    public sealed class PostData : PostBase
    {
        public Team[] team = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    /// <summary>
    /// The two kinds of card go in separate arrays, whose rows pair a no with a card_id.
    /// </summary>
    public sealed class Team
    {
        public int team_no;
        public string title = "";
        public CharaCard[] chara_card = [];
        public MemoryCard[] memory_card = [];
    }

    public sealed class CharaCard
    {
        public int no;
        public int card_id;
    }

    public sealed class MemoryCard
    {
        public int no;
        public int card_id;
    }
}
