namespace Rediruv;

// What other screens ask of the short-video app before it opens.
public partial class RediruvScene
{
    public static SceneOption option { get; } = new();

    /// <summary>The app's entry request, kept for as long as the game runs.</summary>
    public sealed class SceneOption
    {
        /// <summary>The next feed is fetched from the server even when the held one is of today.</summary>
        public bool m_isUpdateInfo;
    }
}
