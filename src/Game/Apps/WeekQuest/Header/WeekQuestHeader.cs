namespace MIRLAK.SceneWeekQuest.Header;

/// <summary>Marks the header of the rehearsals.</summary>
public sealed class WeekQuestHeader : Behaviour;
