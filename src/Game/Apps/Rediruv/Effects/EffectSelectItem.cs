/*
 * Binds one cell of the effect picker to an effect id. Init may be called again on the same cell:
 * it ends the running load, starts one for the new picture and sets the lock, tint and selection.
 * The load runs on SceneManager and not on the cell, so the cell has to stop it itself, both on
 * reuse and on destruction.
 */
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using Sound;

namespace Rediruv;

/// <summary>One effect of the picker: its picture, and whether it is chosen or locked.</summary>
public sealed class EffectSelectItem : UIBase
{
    [Bound] private Color m_lockColor = Color.Gray;
    [Bound] private RawImage? m_image;
    [Bound] private SceneObject? m_lockMark;
    [Bound] private SceneObject[] m_selectMark = [];

    private int m_id;
    private Action<EffectSelectItem>? m_onSelect;
    private bool m_isSelect;
    private Routine? m_loadRoutine;

    public bool IsSelect => m_isSelect;

    /// <summary>
    /// The lock mark's active state is the only record of the lock; a cell without a mark counts as
    /// unlocked.
    /// </summary>
    public bool IsLock => m_lockMark != null && m_lockMark.ActiveSelf;

    public int Id => m_id;

    public void Init(bool isSelect, bool unlock, int id, Action<EffectSelectItem>? onSelect)
    {
        // Must come first: a load still running for the former id would otherwise put its picture
        // on this cell later.
        StopLoad();
        if (ResponseCache.MetaGetData?.master_tiktok_effect.list.FindRow(row => row.tiktok_effect_id == id) is { } effect
            && ResponseCache.GetMasterCollection(effect.collection_id)?.collection_code is { } code)
        {
            m_loadRoutine = SceneManager.StartRoutineByInstance(LoadPicture(code));
        }

        m_id = id;
        SetActive(m_lockMark, !unlock);
        SetColor(m_image, unlock ? Color.White : m_lockColor);
        m_onSelect = onSelect;
        SetSelect(isSelect);
    }

    /// <summary>
    /// Changes only the marks and the flag and doesn't call m_onSelect, so the picker can call it
    /// from its own selection handler.
    /// </summary>
    public void SetSelect(bool isSelect)
    {
        Array.ForEach(m_selectMark, mark => SetActive(mark, isSelect));
        m_isSelect = isSelect;
    }

    public void OnSelect() => m_onSelect?.Invoke(this);

    protected override void OnDestroy()
    {
        StopLoad();
        base.OnDestroy();
    }

    private void StopLoad()
    {
        if (m_loadRoutine != null)
        {
            SceneManager.StopRoutineByInstance(m_loadRoutine);
            m_loadRoutine = null;
        }
    }

    private IEnumerator LoadPicture(string code)
    {
        // Hidden during the load and shown again only on success, so neither a stale nor a missing
        // picture is drawn.
        SetEnable(m_image, false);
        var load = AssetBundles.Manager.LoadAsset(
            MIRLAK.AssetBundle.Utility.GetRediruvEffectAssetBundleName(code), code.ToLowerInvariant(), typeof(Texture), RediruvManager.AssetBundleTagName);
        yield return load;
        if (load.Error == AssetBundles.AssetBundleError.None && load.GetAsset<Texture>() is { } picture && m_image != null)
        {
            SetEnable(m_image, true);
            m_image.Texture = picture;
        }

        m_loadRoutine = null;
    }
}
