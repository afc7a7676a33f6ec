/*
 * Puts a backdrop texture on the tile that a caller holds. Both BgChange routines find the tile
 * through the caller's record, whose roomId counts from 1, and load through LoadBg. The one with a
 * callback reuses and fills bgTex; the one with a fade time loads afresh, raises the picture on
 * the front image and then hands it to the back one.
 */
using MIRLAK;
using MIRLAK.AssetBundle;

namespace RoomDate;

// The backdrop behind each caller, loaded through the date's loader, changed at once or faded in over the old one.
public partial class RoomImageController
{
    /// <summary>
    /// The callback runs even when the caller is unknown or the load fails, so whoever waits for it
    /// is not left hanging.
    /// </summary>
    public IEnumerator BgChange(string charaId, string bgId, Action? endAct)
    {
        if (Find(charaId) is { } data)
        {
            var back = bgList.ElementAtOrDefault(data.roomId - 1);
            if (back != null && bgTex.TryGetValue(bgId, out var known))
            {
                back.Texture = known;
            }
            else if (!bgTex.ContainsKey(bgId) && IsBg(bgId))
            {
                var picture = default(Texture);
                yield return LoadBg(bgId, loaded => picture = loaded);
                // Loading spans frames, so the controller may be gone by the time the picture
                // arrives.
                if (picture != null && this != null)
                {
                    back?.Texture = picture;
                    bgTex[bgId] = picture;
                }
            }
        }

        endAct?.Invoke();
        GC.Collect();
        yield return Resources.UnloadUnusedAssets();
    }

    public IEnumerator BgChange(string charaId, string bgId, float fadeTime)
    {
        if (Find(charaId) is not { } data)
        {
            yield break;
        }

        var front = bgFrontList.ElementAtOrDefault(data.roomId - 1);
        var back = bgList.ElementAtOrDefault(data.roomId - 1);
        var picture = default(Texture);
        if ((front != null || back != null) && IsBg(bgId))
        {
            yield return LoadBg(bgId, loaded => picture = loaded);
        }

        if (front != null)
        {
            front.Color = front.Color with { A = 0 };
            if (picture != null)
            {
                front.Texture = picture;
            }

            SetActive(front, true);
            var v = 0f;
            // A fadeTime of zero or less skips the loop, so the division by it is not reached.
            // With one second and frames of 0.25, v runs 0.25, 0.5, 0.75, 1.
            for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.Delta)
            {
                v = Math.Clamp(v + (Time.Delta / Math.Abs(fadeTime)), 0, 1);
                front.Color = front.Color with { A = FadeCurve(v) };
                yield return null;
            }

            front.Color = front.Color with { A = 1 };
        }

        // The front goes also when the backdrop failed to load: left up, it would cover the old backdrop with whatever it held.
        if (back != null && picture != null)
        {
            back.Texture = picture;
        }

        SetActive(front, false);
        GC.Collect();
        yield return Resources.UnloadUnusedAssets();
    }

    /// <summary>The fade's curve: from (0, 0) leaving with slope 1 to (1, 1) arriving with slope 1, which is a straight ramp.</summary>
    private static float FadeCurve(float v) => v;

    private static bool IsBg(string bgId) => bgId is { Length: > 0 } and not "0";

    private IEnumerator LoadBg(string bgId, Action<Texture?> done)
    {
        if (loader == null)
        {
            done(null);
            yield break;
        }

        var bundle = Utility.GetBgAssetBundleName(bgId);
        // Waits while this bundle is already queued or loading, and stops waiting once IsTaking
        // turns false.
        while (loader.IsExistQueueOrLoad(bundle) && loader.IsTaking)
        {
            yield return null;
        }

        var load = loader.LoadBG(bgId);
        yield return load;
        // The callback runs before this routine ends, so the variable it fills is ready when the
        // caller's yield returns; an error gives null.
        done(load.Error == AssetBundles.AssetBundleError.None ? load.GetAsset<Texture>() : null);
    }
}
