namespace Hexmoor.ContentBuilder.Charts;

/// <summary>One sign of a chart, and the seconds that it spans. A capital letter stands on the top lane.</summary>
internal sealed record ChartMark(char Sign, double Start, double End, Location At)
{
    public const char Hold = 'h';
    public const char Obstacle = 't';
    public const char Double = '*';
    public const char Barrage = '&';
    public const char BossEntry = '@';
    public const char BossRush = '!';
    public const char BossBarrage = '%';
    public const char BossExit = '~';

    public char Kind => char.ToLowerInvariant(Sign);

    public bool IsTop => !char.IsLower(Sign);

    public bool Lasts => Kind is Hold or Barrage or BossBarrage;

    /// <summary>The player's taps on either lane go to it.</summary>
    public bool TakesBothLanes => Kind is Double or Obstacle or Barrage or BossRush or BossBarrage;

    public bool IsPlayed => Kind is not (BossEntry or BossExit);
}
