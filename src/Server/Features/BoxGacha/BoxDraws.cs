using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The player's box gachas: the current box of each, what was drawn from every box, and the rule pages seen.</summary>
public sealed class BoxDraws : PlayerState
{
    public Dictionary<int, Progress> Gachas = [];

    /// <summary>Events whose box-gacha rules the player has been shown.</summary>
    public HashSet<int> RulesSeen = [];

    public Progress Of(MasterBoxGacha.List gacha)
    {
        if (!Gachas.TryGetValue(gacha.box_gacha_id, out var progress))
        {
            progress = Gachas[gacha.box_gacha_id] = new() { BoxId = gacha.box.Rows().FirstOrDefault()?.box_id ?? 0 };
        }

        return progress;
    }

    /// <summary>One box gacha: its current box, how often its last box has come round again, and the draws from each box.</summary>
    public sealed class Progress
    {
        public int BoxId;
        public int Laps;
        public Dictionary<int, Dictionary<int, int>> Drawn = [];

        public int DrawnOf(int boxId, int rewardId) => Drawn.GetValueOrDefault(boxId)?.GetValueOrDefault(rewardId) ?? 0;

        public void Take(int boxId, int rewardId)
        {
            var box = Drawn.TryGetValue(boxId, out var held) ? held : Drawn[boxId] = [];
            box[rewardId] = box.GetValueOrDefault(rewardId) + 1;
        }
    }
}
