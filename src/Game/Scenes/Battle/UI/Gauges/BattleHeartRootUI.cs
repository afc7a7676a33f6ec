using EngineUtil;

namespace MIRLAK.SceneBattle.UI;

/// <summary>Scatters a turn's extra score over a few hearts for two seconds; the ones the player touches add their share.</summary>
public class BattleHeartRootUI : UIBase
{
    public const int FeverColours = 4;

    [Bound] private Transform[] randPa = [];
    [Bound] private Transform?[] type2_1 = [];
    [Bound] private Transform?[] type2_2 = [];
    [Bound] private Transform?[] type2_3 = [];
    [Bound] private Transform?[] type2_4 = [];
    [Bound] private Transform?[] type2_5 = [];
    [Bound] private Transform?[] type2_6 = [];
    [Bound] private Transform?[] type2_7 = [];
    [Bound] private Transform?[] type2_8 = [];
    [Bound] private Transform?[] type2_9 = [];
    [Bound] private Transform?[] type2_10 = [];
    [Bound] private Transform?[] type2_11 = [];
    [Bound] private Transform?[] type2_12 = [];
    [Bound] private Transform?[] type2_13 = [];
    [Bound] private Transform?[] type2_14 = [];
    [Bound] private SceneObject? normalTemplate;
    [Bound] private SceneObject? spTemplate;
    [Bound] private SceneObject?[] feverTemplate = [];

    public float viewTime = 2;
    public float heartNextTime = 0.02f;
    public int spRate = 10;

    private readonly ObjectPool<BattleHeartUI>?[] poolHeart = new ObjectPool<BattleHeartUI>?[2 + FeverColours];
    private Func<float>? getTimeFunc;

    public enum patternType
    {
        randOne = 1,
        randTwo = 2,
        randThree = 3,
        randFour = 4,
        dense = 5,
    }

    /// <summary>The live hearts, for the whole run of the game.</summary>
    public static List<BattleHeartUI> heartList { get; } = [];

    public static int heartNum => heartList.Count;

    /// <summary>Each heart's share of <paramref name="score"/> over <paramref name="count"/> points, the special one (if any) taking two.</summary>
    public static int[] Shares(int score, int count, int specialIndex)
    {
        var divisor = specialIndex >= 0 ? count + 1 : count;
        var one = divisor == 0 ? 0 : score / divisor;
        var shares = new int[count];
        var left = score;
        for (var i = 0; i < count; i++)
        {
            shares[i] = i == count - 1 ? left : i == specialIndex ? one * 2 : one;
            left -= shares[i];
        }

        return shares;
    }

    public void Init()
    {
        poolHeart[0] = Pool(normalTemplate);
        poolHeart[1] = Pool(spTemplate);
        for (var i = 0; i < FeverColours; i++)
        {
            poolHeart[2 + i] = Pool(feverTemplate.ElementAtOrDefault(i));
        }
    }

    public void SetTimeFunc(Func<float> func) => getTimeFunc = func;

    /// <summary>Takes <paramref name="score"/> into a new wave of hearts, or answers false when it can't.</summary>
    public bool SetHeart(int score, int pattern)
    {
        if (score <= 0 || heartList.Count > 0)
        {
            return false;
        }

        if (pattern is < 1 or > 5 || (getTimeFunc?.Invoke() ?? 0) < 2.0f)
        {
            return false;
        }

        // Without a template for the wave's hearts the score stays with the turn, where it is counted straight away.
        if (BattleSystem.isFever ? Array.TrueForAll(poolHeart[2..], pool => pool is null) : poolHeart[0] is null)
        {
            return false;
        }

        StartRoutine(HeartCreate(score, pattern));
        return true;
    }

    public IEnumerator HeartCreate(int score, int pattern)
    {
        var special = !BattleSystem.isFever && BattleRandom.Range(0, 100) < spRate;
        var points = SpawnPoints(pattern);
        var specialIndex = special && points.Count > 0 ? BattleRandom.Range(0, points.Count) : -1;

        // A point whose heart has no template is left out before the score is shared, so that the hearts shown carry all of it.
        var wave = new List<(Transform Point, int Pool, bool Special)>();
        var colour = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var poolIndex = i == specialIndex ? 1 : BattleSystem.isFever ? 2 + colour : 0;
            if (poolHeart[poolIndex] is null && i == specialIndex)
            {
                poolIndex = 0;
            }

            if (poolHeart[poolIndex] is not null)
            {
                wave.Add((points[i], poolIndex, poolIndex == 1));
            }

            colour = (colour + 1) % FeverColours;
        }

        var shares = Shares(score, wave.Count, wave.FindIndex(entry => entry.Special));
        var touching = false;
        for (var i = 0; i < wave.Count; i++)
        {
            var (point, poolIndex, _) = wave[i];
            var pool = poolHeart[poolIndex];
            if (pool?.Get(point) is { } heart)
            {
                if (heart.Transform.Parent != point)
                {
                    heart.Transform.SetParent(point, false);
                }

                heart.Transform.LocalPosition = Vector3.Zero;
                heart.Init(viewTime, shares[i], getTimeFunc, done =>
                {
                    heartList.Remove(done);
                    pool.Return(done);
                });
                heartList.Add(heart);
            }
            else
            {
                // A point that gets no heart hands its share on to the next and takes no time of the wave.
                if (i + 1 < wave.Count)
                {
                    shares[i + 1] += shares[i];
                }

                continue;
            }

            // Touches are read from the wave's first heart that is up.
            if (!touching && heartList.Count > 0)
            {
                touching = true;
                StartRoutine(GetBackHeart());
            }

            yield return new WaitForSeconds(heartNextTime);
        }
    }

    /// <summary>Every frame while hearts live: any touch, in any phase, over a heart takes it.</summary>
    public IEnumerator GetBackHeart()
    {
        while (heartList.Count > 0)
        {
            if (Input.TouchCount > 0)
            {
                var hearts = heartList.Where(heart => heart != null && !heart.isTap).ToList();
                foreach (var touch in Input.Touches)
                {
                    // The touch's point on the hearts' own plane, as the camera that draws them sees it.
                    foreach (var heart in hearts.Where(heart => !heart.isTap && Contains(heart.WorldCorners, WorldPoint(heart, touch.Position))))
                    {
                        heart.Get();
                    }
                }
            }

            yield return null;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var pool in poolHeart)
        {
            pool?.Dispose();
        }

        Array.Clear(poolHeart);
        base.OnDestroy();
    }

    private static ObjectPool<BattleHeartUI>? Pool(SceneObject? template) => template is null ? null : new ObjectPool<BattleHeartUI>(template);

    private static Vector3 WorldPoint(BattleHeartUI heart, Vector2 screen) => heart.getRect.ScreenToWorld(screen, heart.Transform.ViewCamera());

    private static bool Contains(Vector3[] corners, Vector3 point) =>
        point.X > Math.Min(corners[0].X, corners[2].X) && point.X < Math.Max(corners[0].X, corners[2].X)
        && point.Y > Math.Min(corners[0].Y, corners[2].Y) && point.Y < Math.Max(corners[0].Y, corners[2].Y);

    private List<Transform> SpawnPoints(int pattern)
    {
        if (pattern == (int)patternType.dense)
        {
            Transform?[][] layouts = [type2_1, type2_2, type2_3, type2_4, type2_5, type2_6, type2_7, type2_8, type2_9, type2_10, type2_11, type2_12, type2_13, type2_14];
            return [.. layouts[BattleRandom.Range(0, layouts.Length)].OfType<Transform>()];
        }

        var left = randPa.ToList();
        var chosen = new List<Transform>();
        for (var i = 0; i < pattern && left.Count > 0; i++)
        {
            var index = BattleRandom.Range(0, left.Count);
            chosen.Add(left[index]);
            left.RemoveAt(index);
        }

        return chosen;
    }
}
