using EngineScene = Hexmoor.Engine.Scene;

namespace EngineUtil.Scene;

// The routines that the manager hosts for the scenes, and which end with them.
public sealed partial class SceneManager
{
    private readonly List<(Routine Routine, EngineScene Scene)> sceneRoutines = [];

    /// <summary>
    /// Runs the routine on the manager for the whole scene in front now, under any app or visit laid over it: leaving that scene stops it,
    /// so that a screen's loops, picture loads and animations do not go on behind the next one. Work that must outlive it, such as a
    /// request whose answer is kept or a dialog that stands across the change, goes through <see cref="StartRoutineAcrossScenes"/>.
    /// </summary>
    public static new Routine? StartRoutineByInstance(IEnumerator routine) => Instance.StartFor(WholeScene, routine);

    /// <summary>The same, for the scene that the owner belongs to; one kept across loads keeps its routine too.</summary>
    public static Routine? StartRoutineByInstance(IEnumerator routine, Component owner) => Instance.StartFor(owner.SceneObject.Scene, routine);

    /// <summary>Runs the routine on the manager until it ends, whatever scenes come and go meanwhile.</summary>
    public static Routine? StartRoutineAcrossScenes(IEnumerator routine) => Instance.StartRoutine(routine);

    // The scene that was loaded whole, before any added to it. Before the first load there is only the engine's empty one, which is no scene.
    private static EngineScene WholeScene => Scenes.All is [{ Name.Length: > 0 } scene, ..] ? scene : EngineScene.None;

    private Routine? StartFor(EngineScene scene, IEnumerator routine)
    {
        var started = StartRoutine(routine);
        sceneRoutines.RemoveAll(entry => entry.Routine.IsDone);
        if (started != null && scene.IsValid && scene != Scenes.Kept)
        {
            sceneRoutines.Add((started, scene));
        }

        return started;
    }

    // Before the scene's objects go, so that the routines' finally blocks find them whole, as when their own host is destroyed.
    private void OnSceneUnloading(EngineScene scene) => StopRoutinesFor(scene);

    // Those that the closing scene's own steps started for it end here.
    private void OnSceneUnloaded(EngineScene scene) => StopRoutinesFor(scene);

    private void StopRoutinesFor(EngineScene scene)
    {
        var stopping = sceneRoutines.FindAll(entry => entry.Scene == scene);
        sceneRoutines.RemoveAll(entry => entry.Scene == scene || entry.Routine.IsDone);
        foreach (var (routine, _) in stopping)
        {
            StopRoutine(routine);
        }
    }
}
