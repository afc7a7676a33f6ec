using AssetBundles;
using Hexmoor.Platform;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace EngineUtil.Share;

/// <summary>Hands a picture, a movie or a text to the phone's share sheet, and tells the server that the player has shared.</summary>
public static class Share
{
    private const string Png = "image/png";

    private static WWW? www;

    public static bool IsFinished { get; private set; }

    public static IEnumerator ShareScreenShot(string msg)
    {
        IsFinished = false;

        // Callers wait for IsFinished, so a capture that fails or is stopped in any way ends the share too.
        try
        {
            yield return new WaitForEndOfFrame();
            var path = FreshPath("screenshot.png");
            var screen = FrameRenderer.Capture();
            TryWrite(path, screen.EncodePng());
            EngineObject.Destroy(screen);
            SharePicture(path, msg);
        }
        finally
        {
            IsFinished = true;
        }
    }

    /// <summary>Draws a copy of the object alone under the camera's canvas. A size of 0 is taken from the picture.</summary>
    public static IEnumerator ShareTexture(SceneObject? goOrigin, Camera camera, string msg, string fileName, int w = 0, int h = 0, int textureHeight = 0)
    {
        if (goOrigin == null)
        {
            yield break;
        }

        camera.SceneObject.SetActive(true);
        if (camera.GetComponentInChildren<Canvas>() is not { } canvas)
        {
            yield break;
        }

        IsFinished = false;
        var copy = CopyOnto(canvas, goOrigin, camera.SceneObject.Layer);

        // A share that is stopped, with its screen or its owner, takes its copy and the camera down too, and ends for those who wait on it.
        try
        {
            if (copy.GetComponentInChildren<ShareLogo>(true) is { } logo)
            {
                (w, h) = FrameWith(logo, copy, textureHeight) ?? (w, h);
                yield return null;
            }

            var path = FreshPath(fileName);
            var picture = copy.GetComponent<RawImage>()?.Texture ?? copy.GetComponent<Image>()?.Sprite?.Texture;
            yield return CameraCapture.SaveCapture(path, camera, w > 0 ? w : picture?.Width ?? 1, h > 0 ? h : picture?.Height ?? 1, 1);
            SharePicture(path, msg);
        }
        finally
        {
            EngineObject.Destroy(copy);
            if (camera != null)
            {
                camera.SceneObject.SetActive(false);
            }

            IsFinished = true;
        }
    }

    /// <summary>A movie given by its address is downloaded into the cache first.</summary>
    public static IEnumerator ShareMovie(string path, string text, Action<AssetBundleError>? onError)
    {
        if (path.StartsWith("http", StringComparison.Ordinal))
        {
            www?.Cancel();
            var local = Movie.LocalConfig.GetLocalPath(path);
            var download = www = WWW.Download(path, local);
            AssetBundleError error;
            try
            {
                yield return download;
                error = download.Error;
            }
            finally
            {
                download.Dispose();
                www = www == download ? null : www;
            }

            if (error != AssetBundleError.None)
            {
                onError?.Invoke(error);
                yield break;
            }

            path = local;
        }

        ShareExecute(path, text, "video/mp4");
    }

    public static void ShareExecute(string filePath, string text, string mimeType)
    {
        // Callers wait for IsFinished: a share that the phone fails with ends too.
        IsFinished = false;
        try
        {
            PhoneServices.Sharing.Share(filePath, text, mimeType);
            OnFinish();
        }
        finally
        {
            IsFinished = true;
        }
    }

    public static void OnFinish()
    {
        new UserShare().Send(false);
        IsFinished = true;
    }

    internal static void TryWrite(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Share.TryWrite] {error.Message}");
        }
    }

    private static void SharePicture(string path, string msg)
    {
        if (File.Exists(path))
        {
            ShareExecute(path, msg, Png);
        }

        IsFinished = true;
    }

    private static string FreshPath(string fileName)
    {
        var path = Path.Combine(Application.DataPath, fileName);
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        return path;
    }

    private static SceneObject CopyOnto(Canvas canvas, SceneObject original, int layer)
    {
        var copy = EngineObject.Instantiate(original, canvas.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetLayer(layer);
        if (copy.GetComponent<Graphic>() != null && copy.Transform is RectTransform rect)
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            (rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
        }

        return copy;
    }

    // The logo's rectangle is the picture's frame.
    private static (int, int)? FrameWith(ShareLogo logo, SceneObject copy, int textureHeight)
    {
        logo.SceneObject.SetActive(true);
        if (logo.Transform is not RectTransform { Rect.Size: var frame })
        {
            return null;
        }

        if (textureHeight > 0)
        {
            copy.Transform.LocalPosition = copy.Transform.LocalPosition with { Y = (frame.Y - textureHeight) * 0.5f };
        }

        return ((int)MathF.Round(frame.X), (int)MathF.Round(frame.Y));
    }
}
