using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Shows a rig on a canvas. The rig's frame is centred and as high as the rectangle; the figure may reach beyond both.</summary>
public partial class RigView : Graphic
{
    public RigView() => RaycastTarget = false;

    /// <summary>Takes effect with <see cref="Initialize"/>.</summary>
    public Rig? Rig { get; set; }

    /// <summary>Enlarges the frame until it covers the rectangle's width too, as a backdrop should.</summary>
    public bool Covers { get; set; }

    /// <summary>Null while no rig is shown.</summary>
    [NotCopied]
    public RigAnimator? Animator { get; private set; }

    protected internal override float Overhang => RectTransform.Rect.Height;

    protected internal override float Opacity => 0;

    protected internal override bool ChangesByItself => Animator != null;

    /// <summary>Starts afresh with the present <see cref="Rig"/>, or with none.</summary>
    public void Initialize()
    {
        DropKept();
        Animator = Rig != null ? new RigAnimator(Rig.Data) : null;
    }

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color) => PaintFigure(canvas, bounds, color, keeps: true);

    /// <param name="keeps">Whether the figure may be laid down from a picture of it, as it is on the screen.</param>
    private protected void PaintFigure(SKCanvas canvas, SKRect bounds, Color color, bool keeps)
    {
        if (Rig == null || Animator?.Data != Rig.Data)
        {
            return;
        }

        var frame = Rig.Data.Frame.ToRect();
        canvas.Save();
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(Math.Max(bounds.Height / frame.Height, Covers ? bounds.Width / frame.Width : 0));
        canvas.Translate(-frame.MidX, -frame.MidY);
        var pose = Animator.Pose();
        if (!keeps || !TryPaintKept(canvas, Rig, pose, color))
        {
            Rig.Draw(canvas, pose, color);
        }

        canvas.Restore();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Animator == null)
        {
            Initialize();
        }
    }

    protected override void OnFrame() => Animator?.Advance(Time.Delta);

    protected override void OnDisable()
    {
        DropKept();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        DropKept();
        base.OnDestroy();
    }
}
