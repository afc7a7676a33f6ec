/*
 * Shows one tag's title and, when pressed, opens the list of its videos through RediruvManager.
 * Init has to supply the tag first.
 */
using EngineUtil;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace Rediruv;

/// <summary>A hashtag chip: it opens the videos of its tag.</summary>
public sealed class Hashtag : Behaviour
{
    [Bound] private Label? m_nameText;
    [Bound] private PushButton? m_button;

    private MasterTiktok.List.Tag? m_tag;

    public void Init(MasterTiktok.List.Tag tag)
    {
        // m_tag is set only when the master data knows the tag, so a chip that never got one
        // ignores presses.
        if (ResponseCache.MetaGetData?.master_tiktok_tag.list.FindRow(row => row.tiktok_tag_id == tag.tiktok_tag_id) is { } master)
        {
            m_tag = tag;
            UIBase.SetText(m_nameText, "#" + master.title);
        }
    }

    public void OnSelect()
    {
        if (m_tag != null)
        {
            RediruvManager.Instance?.OpenMovieList(m_tag.tiktok_tag_id);
            SePlayer.PlaySE(SeId.Select);
        }
    }

    protected override void OnCreate() => UIBase.SetButtonListener(m_button, OnSelect);
}
