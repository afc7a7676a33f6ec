namespace MIRLAK.ScenePost;

/// <summary>The app of presents and notices.</summary>
public partial class ScenePost
{
    public static ScenePostOption Option { get; } = new();

    public sealed class ScenePostOption
    {
        public enum toggleSpecify
        {
            Present = 0,
            Info = 1,
            Site = 2,
        }

        /// <summary>The tab that the app opens on.</summary>
        public toggleSpecify ToggleSpecify { get; set; }
    }
}
