namespace Hexmoor.Engine;

/// <summary>Keeps a flat object turned towards a camera.</summary>
public sealed class Billboard : Behaviour
{
    public Camera? Camera { get; set; }

    protected override void OnLateFrame()
    {
        if (Camera != null)
        {
            Transform.Rotation = Camera.Transform.Rotation;
        }
    }
}
