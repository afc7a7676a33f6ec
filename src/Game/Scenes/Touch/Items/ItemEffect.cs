namespace MIRLAK.SceneTouch.Item;

/// <summary>Removes its effect after two seconds.</summary>
public sealed class ItemEffect : BehaviourBase
{
    private const float DestroyMeTime = 2;

    protected override void OnCreate() => Destroy(SceneObject, DestroyMeTime);
}
