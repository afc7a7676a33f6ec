namespace Hexmoor.Server;

/// <summary>
/// One of the other stage managers of the moor, whom the server plays: they may ask the player to be friends, answer the player's
/// request after a while, and send stamina once a day.
/// </summary>
[ServerTable("townsfolk")]
public sealed class Townsfolk
{
    public int id;
    public string name = "";
    public string code = "";
    public int level;
    public int icon_collection_id;
    public int frame_id;
    public string introduction = "";
    public int strength;

    /// <summary>How long before the player's first visit they last signed in.</summary>
    public int away_hours;

    /// <summary>Asks the player to be friends when the account is made.</summary>
    public bool asks;

    /// <summary>Is a friend already on an account past the guided opening.</summary>
    public bool befriends;

    /// <summary>Answers a request of the player's after this many minutes; 0 never answers.</summary>
    public int answers_after;

    /// <summary>Has as many friends as anyone may: asking them is refused.</summary>
    public bool full;

    /// <summary>Sends stamina every day while a friend.</summary>
    public bool gives;
}
