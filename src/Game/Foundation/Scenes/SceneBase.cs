namespace EngineUtil.Scene;

/// <summary>Base of the root object of every whole scene.</summary>
public class SceneBase : BehaviourBase
{
    /// <summary>Runs to its end before the next scene is loaded, also when that one is only added.</summary>
    public virtual IEnumerator WillUnload()
    {
        yield break;
    }

    protected override void OnCreate() => SceneManager.CurrentScenes.Add(this);
}
