namespace MIRLAK.SceneHome;

/// <summary>What the home remembers between visits.</summary>
public partial class HomeSystem
{
    public static int AnniversaryEventId { get; set; }

    public static bool CanPlayLoginedReaction => NotBuilt.Yet("Home", false);

    public static void ResetLeavePlayTime() => NotBuilt.Yet("Home", false);
}
