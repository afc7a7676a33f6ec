using MIRLAK.Network;
using WeekQuest = MIRLAK.Network.Response.WeekQuestMap.Week.Location.WeekQuest;

namespace MIRLAK.SceneWeekQuest.Game;

/// <summary>How many charms an order holds, and how many marks the circle shows.</summary>
public sealed record DifficultyData(int tapSpellNum, int maxCircleSpellNum);

/// <summary>The state of one charm game: lives, challenges cleared, the clock, and the charms drawn for the challenge.</summary>
public sealed class MinigameData
{
    public const float ChallengeTime = 10;
    public const int MaxChallengeCount = 3;
    public const int SpellCount = 6;

    public static readonly IReadOnlyDictionary<DifficultyType, DifficultyData> Difficulties = new Dictionary<DifficultyType, DifficultyData>
    {
        [DifficultyType.Easy] = new(3, 3),
        [DifficultyType.Normal] = new(5, 5),
        [DifficultyType.Hard] = new(5, 6),
    };

    public DifficultyType Difficulty;
    public int CurrentLife;
    public int CurrentChallengeCount;
    public float CurrentChallengeRemainingTime;
    public int CurrentSpellOrder;
    public int MaxLife;
    public bool IsPause;
    public int[] SpellOrders = [];
    public int[] CircleSpells = [];
    public bool IsGiveup;
    public bool IsStarted;
    public WeekQuest WeekQuest;

    public MinigameData(int difficultyType, WeekQuest weekQuest)
    {
        WeekQuest = weekQuest;
        Difficulty = difficultyType is >= 1 and <= 3 ? (DifficultyType)difficultyType : DifficultyType.Easy;
        (CurrentLife, MaxLife) = (weekQuest.max_life, weekQuest.max_life);
        (CurrentChallengeCount, IsPause) = (0, false);
    }

    public DifficultyData DifficultyData => Difficulties.TryGetValue(Difficulty, out var data) ? data : Difficulties[DifficultyType.Easy];

    /// <summary>Draws the order from the six charms without repeats; the circle holds the same charms and, on Hard, one more.</summary>
    public void SetSpellOrder()
    {
        var pool = Enumerable.Range(0, SpellCount).OrderBy(_ => Guid.NewGuid()).ToArray();
        SpellOrders = pool[..DifficultyData.tapSpellNum];
        CircleSpells = [.. pool[..DifficultyData.maxCircleSpellNum].OrderBy(_ => Guid.NewGuid())];
    }

    public void InitChallenge()
    {
        SetSpellOrder();
        CurrentChallengeRemainingTime = ChallengeTime;
        CurrentSpellOrder = 0;
    }
}
