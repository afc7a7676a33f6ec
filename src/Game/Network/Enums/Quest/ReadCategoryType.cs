namespace MIRLAK.Network;

/// <summary>The categories of the story library.</summary>
public enum ReadCategoryType
{
    None = 0,
    QuestMirlak = 1,
    QuestTolbar = 2,
    Event = 3,
    CelebrateBirthday = 4,
}
