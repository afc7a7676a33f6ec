/*
 * Plays a movie from the asset server in the shared viewer, and does nothing if Setting.movie is
 * null.
 */
using MIRLAK.Common;
using MIRLAK.Network;

namespace MIRLAK.Adv.Commands;

/// <summary>Plays a full-screen movie.</summary>
public sealed class MoviePlay : Base
{
    private string file = "";

    public override void SetCommand(Command cmd) => file = ArgNext(cmd);

    public override IEnumerator Exec()
    {
        if (Setting.movie is { } viewer)
        {
            // The viewer is hidden after the movie, not destroyed, so that the next MoviePlay can
            // use it again.
            viewer.IsAutoDestroy = false;
            viewer.SceneObject.SetActive(true);
            yield return viewer.Open(MediaType.Movie, $"{ServerConfig.AssetUrl}movie/{file}");
            viewer.SceneObject.SetActive(false);
        }
    }
}
