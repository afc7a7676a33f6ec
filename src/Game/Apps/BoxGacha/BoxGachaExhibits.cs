namespace Test;

/// <summary>The box gachas of the sample events, opened as the event's page opens them.</summary>
internal static class BoxGachaExhibits
{
    private const int PropRoomRaffle = 9401;
    private const int CostumeRaffle = 9412;

    [Exhibit]
    private static void PropRoom() => MIRLAK.SceneBoxGacha.SceneBoxGacha.PlayBoxGachaScene(PropRoomRaffle, PropRoomRaffle);

    [Exhibit]
    private static void CostumeRail() => MIRLAK.SceneBoxGacha.SceneBoxGacha.PlayBoxGachaScene(CostumeRaffle, CostumeRaffle);
}
