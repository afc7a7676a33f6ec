namespace Hexmoor.Server;

/// <summary>A player's state of one way to draw, at one moment: whether it is open, free, and when a used offer comes back.</summary>
internal sealed class DrawMode(MasterGacha.List.Mode master, GachaModeOffer offer, Draws.ModeUse use, DateTimeOffset now)
{
    private const int TenDraw = 10;

    public MasterGacha.List.Mode Master => master;

    public GachaFreeType FreeType => offer.FreeType;

    public int Prizes => master.mode_type == (int)GachaModeType.TenCount ? TenDraw : 1;

    /// <summary>The first cost is the price; a mode has one.</summary>
    public MasterGacha.List.Mode.Cost? Price => master.cost?.FirstOrDefault();

    public bool IsFree => FreeType is GachaFreeType.First or GachaFreeType.Continue or GachaFreeType.Count or GachaFreeType.ContinueDaily;

    public bool IsOpen => offer.IsInPeriod(now) && FreeType switch
    {
        GachaFreeType.First => use.Presses == 0,
        GachaFreeType.Continue or GachaFreeType.ContinueDaily => UnderLimit && ComesBack is null,
        GachaFreeType.ContinueDiscount => ComesBack is null,
        GachaFreeType.Count => UnderLimit && GameTime.Parse(offer.close) is not null,
        _ => UnderLimit,
    };

    /// <summary>When a used free or discounted offer is there again; null while it is there.</summary>
    public DateTimeOffset? ComesBack
    {
        get
        {
            var back = FreeType switch
            {
                GachaFreeType.Continue when use.Presses > 0 => use.LastAt + TimeSpan.FromHours(Math.Max(1, offer.recovery_hours)),
                GachaFreeType.ContinueDaily or GachaFreeType.ContinueDiscount when use.Presses > 0 => GameTime.NextDayStart(use.LastAt),
                _ => (DateTimeOffset?)null,
            };
            return back > now ? back : null;
        }
    }

    private bool UnderLimit => master.max_count < 1 || use.Presses < master.max_count;

    public Gacha.List.TypeGacha.Mode Describe() => new()
    {
        id = master.mode_id,
        count = use.Count,
        is_valid = IsOpen.ToFlag(),
        free_type = (int)FreeType,
        end = ComesBack?.ToWire() ?? "",
        release = offer.release,
        close = offer.close,
        is_view = (FreeType == GachaFreeType.Count).ToFlag(),
    };
}
