/*
 * Fades a colour from one value to another, writing each blend through a channel looked up on the
 * object at first use.
 */
namespace Hexmoor.Engine;

/// <summary>Tweens the colour of the object's picture or text.</summary>
public sealed class ColorTween : Tweener<Color>
{
    [NotCopied]
    public override Color Value
    {
        get => Channel?.Get() ?? Color.White;
        set => Channel?.Set(value);
    }

    /// <summary>
    /// Once found, the channel is kept; a null result is looked up again at the next access.
    /// </summary>
    private ColorChannel? Channel => field ??= ColorChannel.Of(SceneObject);

    public static ColorTween Begin(SceneObject target, Color? from, Color to, float duration, float delay = 0f) =>
        Begin<ColorTween>(target, from, to, duration, delay);

    protected override Color Blend(Color from, Color to, float factor) => Color.Lerp(from, to, factor);
}
