/*
 * Shows the map's title, its star counts and its key item, with values that are all handed in from
 * outside, and picks the backgrounds that fit the normal or the secret map.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The map's title, its stars, and the key that opens its locked parts.</summary>
public sealed class MapInfoUI : UIBase
{
    [Bound] private Label chapterTitle = null!;
    [Bound] private Label nowGetResultNum = null!;
    [Bound] private Label allCanGetResultNum = null!;
    [Bound] private SceneObject KeyObject = null!;
    [Bound] private Label GetKeyNum = null!;
    [Bound] private RawImage KeyIcon = null!;
    [Bound] private SceneObject normalBase = null!;
    [Bound] private SceneObject hardBase = null!;
    [Bound] private SceneObject keynormalBase = null!;
    [Bound] private SceneObject keyhardBase = null!;

    public string ChapterTitle { set => chapterTitle.Text = value; }

    public int NowGetResultNum { set => nowGetResultNum.Text = $"{value}"; }

    public int AllCanGetResultNum { set => allCanGetResultNum.Text = $"{value}"; }

    public bool KeyItem { set => SetActive(KeyObject, value); }

    public int KeyItemNum { set => GetKeyNum.Text = $"{value}"; }

    /// <summary>
    /// Handed out so that the caller can load the key's picture straight into it.
    /// </summary>
    public RawImage KeyItemImage => KeyIcon;

    /// <summary>
    /// Each background is compared with its own map type, so a type that is neither NORMAL nor
    /// SECRET hides both.
    /// </summary>
    public void SetActiveTitleBase(MasterQuest.MapType mapType)
    {
        SetActive(normalBase, mapType == MasterQuest.MapType.NORMAL);
        SetActive(hardBase, mapType == MasterQuest.MapType.SECRET);
    }

    public void SetActiveKeyBase(MasterQuest.MapType mapType)
    {
        SetActive(keynormalBase, mapType == MasterQuest.MapType.NORMAL);
        SetActive(keyhardBase, mapType == MasterQuest.MapType.SECRET);
    }
}
