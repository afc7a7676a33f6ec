using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Something that a canvas paints in a rectangle, and that presses can land on.</summary>
public abstract class Graphic : Behaviour
{
    private Color fadeFrom;
    private Color fadeTo = Color.White;
    private float fadeStart;
    private float fadeDuration;

    /// <summary>Multiplies everything that the graphic paints.</summary>
    public virtual Color Color { get; set; } = Color.White;

    [NotCopied]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether presses land on it. They do so whatever its alpha.</summary>
    public bool RaycastTarget
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Hierarchy.TargetsChanged();
            }
        }
    } = true;

    /// <summary>How far beyond its rectangle presses still count.</summary>
    public float HitMargin
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OverhangChanged();
            }
        }
    }

    public Material? Material { get; set; }

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>A second multiplier, which controls and fades drive so that <see cref="Color"/> stays the game's.</summary>
    public Color Tint => fadeDuration > 0 ? Color.Lerp(fadeFrom, fadeTo, (Time.Unscaled - fadeStart) / fadeDuration) : fadeTo;

    /// <summary>How far beyond its rectangle it may paint.</summary>
    protected internal virtual float Overhang => 0;

    /// <summary>Tells the painter that <see cref="Overhang"/> may have changed.</summary>
    private protected void OverhangChanged() => SceneObject?.Transform.ReachChanged();

    /// <summary>
    /// Whether what it paints may change from one frame to the next while its fields stay as they are: particles, a moving figure,
    /// a film, a caret. A blur over it is made afresh every frame.
    /// </summary>
    protected internal virtual bool ChangesByItself => false;

    /// <summary>How much of what lies under it the graphic hides, from 0 to 1, before any colour or group.</summary>
    protected internal virtual float Opacity => 1;

    /// <summary>Whether, painted in full colour, it lays opaque pixels over the whole of its rectangle, and so hides all under it.</summary>
    protected internal virtual bool PaintsOpaque => false;

    /// <summary>
    /// The part of its rectangle, in painted units, that it paints with opaque pixels whatever lies under it, before any colour or group
    /// fades it; null where it lets something through. The painter leaves out what lies under that part.
    /// </summary>
    protected internal virtual SKRect? Hides(SKRect bounds) => PaintsOpaque ? bounds : null;

    /// <summary>
    /// Whether, painted in full colour, it lays one opaque colour over its rectangle and nothing else, which costs a driver that
    /// draws in software less than laying a picture of it: no picture is read.
    /// </summary>
    protected internal virtual bool IsPlainFill => false;

    /// <summary>
    /// Whether <see cref="Paint"/> lays down one picture in a single draw through <see cref="PicturePainter"/>, so that a material that
    /// only blends can blend that draw itself rather than open a layer for it.
    /// </summary>
    internal virtual bool PaintsOnePicture => false;

    /// <summary>Moves <see cref="Tint"/> to a colour, in unscaled time.</summary>
    public void FadeTint(Color tint, float duration) => (fadeFrom, fadeTo, fadeStart, fadeDuration) = (Tint, tint, Time.Unscaled, duration);

    public void FadeAlpha(float alpha, float duration) => FadeTint(fadeTo.WithAlpha(alpha), duration);

    /// <summary>Paints in local units with y downward. The colour holds every tint and fade that applies.</summary>
    protected internal virtual void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
    }

    /// <summary>Whether a press at a local point lands on it.</summary>
    protected internal virtual bool IsHit(Vector2 point) =>
        new Padding(-HitMargin, -HitMargin, -HitMargin, -HitMargin).Shrink(RectTransform.Rect).Contains(point);

    /// <summary>Whether it paints over a local point, hiding what lies under it there; most graphics hide where they take presses.</summary>
    protected internal virtual bool HidesAt(Vector2 point) => IsHit(point);
}
