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
        yield return new WaitForEndOfFrame();

        camera.Render();
        var png = target.EncodePng();
        camera.Enabled = false;
        camera.TargetTexture = null;
        camera.BackgroundColor = background;
        EngineObject.Destroy(target);
        Share.Share.TryWrite(savePath, png);
    }
}
