namespace MIRLAK.Gacha.Animation;

/// <summary>The book of the top screen, whose page turns to the chosen gacha.</summary>
public sealed class BookAnimation : UIBase
{
    /// <summary>Turns the page to a gacha: the gacha's id, an action for the end, and whether to finish at once.</summary>
    public static Action<int, Action?, bool>? Call_PageNext { get; set; } = TurnWithoutBook;

    // Without the book the page is the banner view itself, shown at once.
    private static void TurnWithoutBook(int gachaId, Action? onFinished, bool immediate)
    {
        NotBuilt.Yet("Gacha app");
        if (Data.GachaDataManager.Get(gachaId, true) is { } gacha)
        {
            UI.GachaTop.Call_GahaViewUpdate?.Invoke(gacha, true);
        }

        onFinished?.Invoke();
    }
}
