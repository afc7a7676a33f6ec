namespace Hexmoor.Server;

/// <summary>One of the player's cards.</summary>
public sealed class OwnedCard
{
    public int CardId;

    /// <summary>Its place in the order in which the player came by cards.</summary>
    public int No;

    public DateTimeOffset Since;
    public bool IsNew = true;
    public int Level = 1;
    public int MaxLevel;

    /// <summary>All that it has gained since level 1.</summary>
    public int Experience;

    public int Rank = 1;
    /// <summary>The level of its spotlight skill, which duplicates raise.</summary>
    public int SkillLevel = 1;

    /// <summary>
    /// The level that its stage skills share, once skill items have raised them apart from the spotlight skill; 0 while they stand with
    /// it, as in players stored before.
    /// </summary>
    public int StageSkillLevel;

    /// <summary>The shared level of its stage skills.</summary>
    public int StageLevel => StageSkillLevel > 0 ? StageSkillLevel : SkillLevel;
    public int Image;
    public int MaxImage;
    public int UnlockProgress;

    /// <summary>How many breaks of its level limit it has had.</summary>
    public int Exceeded;

    /// <summary>What was added to its parameters beyond their growth by level.</summary>
    public Dictionary<SinsType, int> Bonus = [];
}
