namespace Hexmoor.Engine;

/// <summary>Lets presses land on the flat colliders that the camera on its object sees.</summary>
public sealed class ColliderRaycaster : Raycaster
{
    public int LayerMask { get; set; } = Camera.AllLayers;

    protected override PointerHit Cast(Vector2 point)
    {
        if (GetComponent<Camera>() is not { Enabled: true } camera
            || Physics2D.Raycast(camera.ScreenPointToRay(point), layerMask: LayerMask & camera.CullingMask) is not { } hit)
        {
            return default;
        }

        return new PointerHit(hit.Collider.SceneObject, camera, Distance: hit.Distance) { CameraDepth = camera.Depth };
    }
}
