using EngineUtil.Scene;
using UI;

namespace Test;

/// <summary>The scene that the workshop loads on top of itself, as the home does with an app.</summary>
public sealed class WorkshopAnnexeScene : SceneBase
{
    public const SceneId Id = (SceneId)101;

    private const float FadeSeconds = 0.3f;

    protected override void OnStart() => Fade.In(FadeSeconds);

    private void Close()
    {
        SceneManager.SetCurrentScene(WorkshopScene.Id);
        SceneManager.UnloadAsync(Id);
    }
}
