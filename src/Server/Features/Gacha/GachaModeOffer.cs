using MIRLAK.Network;

namespace Hexmoor.Server;

/// <summary>
/// The server's side of a way to draw: what is free or cheaper, and when. A mode without a row is a plain paid draw, always open.
/// </summary>
[ServerTable("gacha_mode_offer")]
public sealed class GachaModeOffer
{
    public int mode_id;
    public int free_type;

    /// <summary>How long a repeating free draw takes to come back.</summary>
    public int recovery_hours;

    public string release = "";
    public string close = "";

    public GachaFreeType FreeType => (GachaFreeType)free_type;

    public static GachaModeOffer Of(World world, int modeId) =>
        Array.Find(world.Table<GachaModeOffer>(), row => row.mode_id == modeId) ?? new() { mode_id = modeId };

    public bool IsInPeriod(DateTimeOffset now) => !(now < GameTime.Parse(release)) && !(now >= GameTime.Parse(close));
}
