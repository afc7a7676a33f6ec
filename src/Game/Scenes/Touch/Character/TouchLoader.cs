/*
 * Creates the figure from a bound template and loads touch zones by character number, serving
 * static calls through the one live instance. CreateDevedIdaruvObj needs that instance to exist,
 * while LoadCharacterCollider does not use it.
 */
using MIRLAK.SceneTouch.Character.Collider;

namespace MIRLAK.SceneTouch.Loader;

/// <summary>Makes a character's figure and touch zones.</summary>
public sealed class TouchLoader : BehaviourBase
{
    /// <summary>
    /// The number is padded to three digits: 7 gives "ch007".
    /// </summary>
    private const string PathFormatCollider = "Touch/collider/ch{0:000}";

    private static TouchLoader? instance;

    [Bound] private SceneObject playerTemplate = null!;

    public static RigPlayer CreateDevedIdaruvObj(Transform parent) => Instantiate<RigPlayer>(instance!.playerTemplate, parent)!;

    public static IEnumerator LoadCharacterCollider(int charaId, Transform parent, Action<ColliderControl?> callback)
    {
        var load = Resources.LoadAsync<SceneObject>(string.Format(PathFormatCollider, charaId));
        yield return load;
        // The callback runs even if nothing was loaded, and then receives null.
        callback(load.Result is { } template ? Instantiate<ColliderControl>(template, parent) : null);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        instance = null;
        base.OnDestroy();
    }
}
