namespace EngineUtil;

/// <summary>Turns what one camera sees into a picture file.</summary>
public static class CameraCapture
{
    public static IEnumerator SaveCapture(string savePath, Camera? camera, int w, int h, float size)
    {
        if (camera == null)
        {
            yield break;
        }

        var target = new RenderTexture(w, h);
        var background = camera.BackgroundColor;
        camera.Enabled = true;
        camera.TargetTexture = target;
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        camera.BackgroundColor = background with { A = 1 };

        // Stopped before the frame's end, the capture still hands the camera back as it found it and lets its texture go.
        byte[] png;
        try
        {
            yield return new WaitForEndOfFrame();
            camera.Render();
            png = target.EncodePng();
        }
        finally
        {
            if (camera != null)
            {
                camera.Enabled = false;
                camera.TargetTexture = null;
                camera.BackgroundColor = background;
            }

            EngineObject.Destroy(target);
        }

        Share.Share.TryWrite(savePath, png);
    }
}
