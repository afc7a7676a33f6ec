namespace MIRLAK.Network.Response;

/// <summary>How a touch scene ended, and what it gave.</summary>
public sealed class SuggestionResult : ResponseBase
{
    public FinishResult finish_result = new();
    public RewardItem reward_item = new();
    public LastPresent last_present = new();

    /// <summary>The closing line.</summary>
    public sealed class FinishResult
    {
        public string word_code = "";
    }

    /// <summary>An item given, and how many.</summary>
    public sealed class RewardItem
    {
        public int reward_item_id;
        public int reward_count;
        public string word_code = "";
    }

    /// <summary>The present that the character gives back.</summary>
    public sealed class LastPresent
    {
        public int rewaid_item_id;
        public int reward_count;
        public CardResult? card_result;
        public string word_code = "";
    }
}
