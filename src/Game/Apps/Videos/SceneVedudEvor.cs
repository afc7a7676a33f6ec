namespace MIRLAK.SceneVedudEvor;

/// <summary>The video-channel app.</summary>
public partial class SceneVedudEvor
{
    public static int InitMovieId { get; set; }
}
