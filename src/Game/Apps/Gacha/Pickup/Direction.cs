namespace PickupGacha;

/// <summary>The pickup show of a gacha card; its motion table is shared with the room date's wardrobe.</summary>
public static class Direction
{
    /// <summary>The motion each character plays to show itself off, by character id; 13 and above play none.</summary>
    public static readonly string[] MotionList =
    [
        "", "od_emote_C01_01", "od_emote_C02_01", "od_emote_MM_06", "od_emote_MM_01", "od_emote_C05_01", "od_emote_TM_06", "od_emote_MM_01",
        "od_emote_C08_01", "od_emote_C09_01", "od_emote_C10_01", "od_emote_C11_01", "od_emote_C12_01",
    ];
}
