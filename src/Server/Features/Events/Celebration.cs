using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>A cast member's birthday party, to which the players bring points during its master event's period.</summary>
[ServerTable("celebration")]
public sealed class Celebration
{
    public int id;
    public int character_id;

    /// <summary>Points that the troupe has brought already.</summary>
    public int celebrate_point;

    /// <summary>The points at which a reward waits, lowest first.</summary>
    public int[] reward_points = [];

    /// <summary>Gems that each reward gives.</summary>
    public int reward_gems;

    public CelebrateBirthday.List ToList(MasterEvent.List master) => new()
    {
        id = id,
        character_id = character_id,
        celebrate_point = celebrate_point,
        release = master.start,
        close = master.end,
        reward_end = master.end,
        reward =
        [
            .. reward_points.Order().Select((points, index) => new CelebrateBirthday.List.Reward
            {
                id = index + 1,
                need_point = points,
                reward_item = [new() { item_id = 1, count = reward_gems }],
            }),
        ],
    };
}
