using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Paints the particle system on its object as a widget. A system under a canvas adds one by itself.</summary>
public sealed class ParticleGraphic : Graphic
{
    public ParticleGraphic() => RaycastTarget = false;

    // Particles fly wherever they like.
    protected internal override float Overhang => 1e5f;

    protected internal override float Opacity => 0;

    protected internal override bool ChangesByItself => true;

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color) =>
        GetComponent<ParticleSystem>()?.Paint(canvas, color);
}
