namespace Hexmoor.Server;

/// <summary>
/// A cast member's birthday party during its master event's period. The players bring the party's own item, and every total of points
/// that they reach gives its step's rewards; after the period they have some days more to bring what they hold.
/// </summary>
[ServerTable("celebration")]
public sealed class Celebration
{
    public int id;
    public int character_id;

    /// <summary>The app's music; empty for the app's own.</summary>
    public string bgm = "";

    /// <summary>Cards whose owners find more of the item.</summary>
    public int[] boost_cards = [];

    /// <summary>A boost card's percentage, one for all.</summary>
    public int boost_rate;

    /// <summary>The gacha that offers the boost cards; 0 for none.</summary>
    public int boost_gacha;

    /// <summary>How many days after its close points can still be brought and rewards claimed.</summary>
    public int reward_days;

    /// <summary>How many of the party's item every won battle finds while the party runs; a boost card finds its rate more.</summary>
    public int drop_count;
}

/// <summary>One step of a party: the total of points that reaches it, and what it gives.</summary>
[ServerTable("celebration_step")]
public sealed class CelebrationStep
{
    public int event_id;
    public int id;
    public int need_point;
    public int item_id;
    public int count;

    /// <summary>A character card or a memory card; 0 for none.</summary>
    public int card_id;

    public int card_lv = 1;
    public int collection_id;

    /// <summary>A story that the step opens, played at once.</summary>
    public int scenario_id;
}

/// <summary>A page of a party's rules; a page without dates always shows.</summary>
[ServerTable("celebration_page")]
public sealed class CelebrationPage
{
    public int event_id;
    public int page;
    public string message = "";
    public string start = "";
    public string end = "";
}

/// <summary>A line that the app may show in the character's balloon; another character may say it.</summary>
[ServerTable("celebration_line")]
public sealed class CelebrationLine
{
    public int event_id;
    public int character_id;
    public int motion_type;
    public string message_text = "";
}
