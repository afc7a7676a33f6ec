namespace Hexmoor.Engine.Tests.Drawing;

/// <summary>An empty world on a small screen, with ways to fill it and read its pixels.</summary>
public abstract class Stage : Core.WorldTest
{
    protected Stage() => Screen.SetWindowSize(320, 180);

    protected static T Add<T>(Vector3 position = default, Transform? parent = null) where T : Component
    {
        var holder = new SceneObject(typeof(T).Name, parent);
        holder.Transform.LocalPosition = position;
        return holder.AddComponent<T>();
    }

    protected static Camera AddCamera(float depth = 0, int mask = Camera.AllLayers)
    {
        var camera = Add<Camera>(new Vector3(0, 0, -10));
        (camera.Depth, camera.CullingMask) = (depth, mask);
        return camera;
    }

    protected static QuadRenderer AddQuad(Color color, float size = 100, int layer = 0, Vector3 position = default)
    {
        var quad = Add<QuadRenderer>(position);
        (quad.Color, quad.Size, quad.SceneObject.Layer) = (color, new Vector2(size), layer);
        return quad;
    }

    /// <summary>The colour drawn at a share of the screen's width and height, from the bottom left.</summary>
    protected static Color Pixel(float x = 0.5f, float y = 0.5f)
    {
        var picture = FrameRenderer.Capture();
        return picture.GetPixel((int)(x * picture.Width), (int)(y * picture.Height));
    }

    protected static void Run(float seconds)
    {
        for (var end = Time.Unscaled + seconds; Time.Unscaled < end;)
        {
            FrameLoop.Step();
        }
    }
}
