using MIRLAK.Gacha.Animation;

namespace MIRLAK.Gacha.Direction;

/// <summary>One letter or mark of the board, with a light for each kind of prize.</summary>
public sealed class DirectionText : UIBase
{
    [Bound] private DirectionTextAnimation? anim;
    [Bound] private SceneObject?[] light1Objs = [];
    [Bound] private SceneObject?[] light2Objs = [];

    public bool IsPlayingAnim => anim != null && anim.IsPlaying;

    /// <summary>Shows the lights of that kind of prize and hides the others; a kind past the last light hides them all.</summary>
    public void SetLight(int effectType)
    {
        if (effectType < 0 || effectType > light1Objs.Length)
        {
            return;
        }

        Show(light1Objs, effectType);
        if (effectType <= light2Objs.Length)
        {
            Show(light2Objs, effectType);
        }
    }

    public void PlaySelectText(Action? onFinished, bool isImmediate) => anim?.PlaySelectText(onFinished, isImmediate);

    public void StopAnimation() => anim?.StopAnimation();

    private static void Show(SceneObject?[] lights, int index)
    {
        for (var i = 0; i < lights.Length; i++)
        {
            SetActive(lights[i], i == index);
        }
    }
}
