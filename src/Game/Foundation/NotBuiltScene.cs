using EngineUtil.Scene;
using MIRLAK.Common.Loading;

namespace MIRLAK;

/// <summary>The root of a scene that is not in the game yet: it says so, and offers the way back to the title.</summary>
public sealed class NotBuiltScene : SceneBase
{
    protected override void OnStart()
    {
        NotBuilt.Yet(SceneObject.Name);
        LoadingManager.Reset();
    }

    private void ReturnToTitle() => SceneManager.Load(SceneId.SceneRoot);
}
