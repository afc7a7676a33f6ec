namespace MIRLAK.SceneBattle.UI;

/// <summary>The banner over the result that tells the player a character will meet them.</summary>
public class BattleTouchOccurredUI : UIBase
{
    [Bound] private ClipPlayer? anim;

    public bool IsAnimation() => anim is not null && anim.IsPlaying;

    public void DestroySelf() => Destroy(SceneObject);
}
