namespace MIRLAK.Network.Response;

/// <summary>The weekly quest in progress.</summary>
public sealed class WeekQuestSave : ResponseBase
{
    public int week_quest_id;
    public int is_new_open;
    public int is_full_open;
}
