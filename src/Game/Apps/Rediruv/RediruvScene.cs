namespace Rediruv;

/// <summary>The short-video app.</summary>
public partial class RediruvScene
{
    /// <summary>Opens the app's shop at the lineup, or switches to that tab when the app is open.</summary>
    public static void PlayShopScene(int lineupId) => NotBuilt.Yet("Short-video app");

    /// <summary>Opens the app on that video, or turns the open app to it.</summary>
    public static void PlayMovieScene(int movieId) => NotBuilt.Yet("Short-video app");
}
