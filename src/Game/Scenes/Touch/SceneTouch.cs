namespace MIRLAK.SceneTouch;

/// <summary>A visit to a performer.</summary>
public class SceneTouch
{
    public static void PlayTouchScene(SceneId next, SceneObject? backGround) => NotBuilt.Yet("Touch scene");
}
