/*
 * Shows one effect's picture on a particle burst. Init finds the effect's master row by its id and
 * starts LoadPicture, which puts the texture on a material that this instance makes once and keeps
 * between uses. OnFrame ends the showing when the particles have died, and OnDestroy gives the
 * material back.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using Sound;

namespace Rediruv;

/// <summary>A burst of particles whose picture is the effect's own. It hides itself, back into its cache, once the burst is over.</summary>
public sealed class Effect : Behaviour
{
    [Bound] private ParticleSystem? m_particle;
    [Bound] private ParticleSystem? m_renderer;

    private Material? m_material;

    public void Init(int kind)
    {
        if (m_renderer == null)
        {
            return;
        }

        if (m_material == null)
        {
            m_material = new Material();
            m_renderer.Material = m_material;
        }

        // An id without a master row, or missing master data, ends here: no load starts and the
        // material stays as it was.
        if (ResponseCache.MetaGetData?.master_tiktok_effect.list.FindRow(row => row.tiktok_effect_id == kind) is not { } effect)
        {
            return;
        }

        StartRoutine(LoadPicture(ResponseCache.GetMasterCollection(effect.collection_id)?.collection_code ?? ""));
    }

    protected override void OnFrame()
    {
        if (m_particle != null && !m_particle.IsAlive())
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => Destroy(m_material);

    private IEnumerator LoadPicture(string code)
    {
        // Fully transparent until the texture is in, so a reused object doesn't show its last
        // picture; a failed load leaves it so.
        m_material!.Color = new Color(0, 0, 0, 0);
        var bundle = MIRLAK.AssetBundle.Utility.GetRediruvEffectAssetBundleName(code);
        Texture? picture;
        // A bundle that is already loaded yields its picture without a wait, which matters for so
        // short a burst.
        if (AssetBundles.Manager.GetLoadedAssetbundle(bundle) is { } loaded)
        {
            picture = loaded.Load<Texture>(code.ToLowerInvariant());
        }
        else
        {
            var load = AssetBundles.Manager.LoadAsset(bundle, code, typeof(Texture), RediruvManager.AssetBundleTagName);
            yield return load;
            picture = load.Error == AssetBundles.AssetBundleError.None ? load.GetAsset<Texture>() : null;
        }

        if (picture != null && m_material != null)
        {
            m_material.MainTexture = picture;
            m_material.Color = Color.White;
        }
    }
}
