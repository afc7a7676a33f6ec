namespace Hexmoor.Server;

/// <summary>A shelf of the story library: one of the two main lines, the events or the birthday parties.</summary>
[ServerTable("read_category")]
public sealed class LibraryCategory
{
    public int read_category_type;
    public int sort_no;

    /// <summary>From when the shelf is listed at all; empty for always.</summary>
    public string display_datetime = "";

    /// <summary>Until when the listed shelf is announced but closed; empty for open.</summary>
    public string unlock_datetime = "";
}

/// <summary>A season of a shelf.</summary>
[ServerTable("read_season")]
public sealed class LibrarySeason
{
    public int read_category_type;
    public int no;
    public int sort_no;
    public string title = "";
}

/// <summary>A chapter of a season: a chapter of the quest on the main lines, an event on the others.</summary>
[ServerTable("read_chapter")]
public sealed class LibraryChapter
{
    public int read_category_type;
    public int season_no;
    public int sort_no;
    public int chapter_no;
    public int event_id;
    public string rotation_banner_code = "";
    public string release = "";

    /// <summary>From when its locked stories are for sale; empty for never.</summary>
    public string buy_release = "";

    /// <summary>The key that its stories name: the chapter's number on the main lines, the event's id on the others.</summary>
    public int Key => read_category_type is 1 or 2 ? chapter_no : event_id;
}

/// <summary>A story of a chapter, in the order of the chapter.</summary>
[ServerTable("read_scenario")]
public sealed class LibraryScenario
{
    public int read_category_type;

    /// <summary>The chapter's <see cref="LibraryChapter.Key"/>.</summary>
    public int chapter;
    public int sort_no;
    public int id;
    public string title = "";

    /// <summary>The main-line story that follows; 0 for none.</summary>
    public int next_id;

    /// <summary>The quest part in which it is played; 0 for none.</summary>
    public int part_id;
    public int is_side;
    public string release = "";

    /// <summary>For sample accounts: read already by a returning player.</summary>
    public int returning_read;
}
