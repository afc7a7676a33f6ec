/*
 * Fills one comment row from a user id and a character id, and passes both ids back when the row
 * is pressed. Init chooses the author by user id: below 1 a character, the current user's id the
 * player, anything else another user. The name is known at once, while the icon may arrive later
 * through a callback, so it stays hidden until a texture is there. Player icons are kept in a
 * cache shared by the rows, and each row also remembers its last icon so that filling it again can
 * skip the load.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Rediruv;

/// <summary>A line of comment: its author's icon and name, and what they said. The player's own is pink and opens no profile.</summary>
public sealed class Comment : UIBase
{
    private const string csPLAYER_COLOR = "#FF85C5";
    private const string NamelessAuthor = "ななしのゴンベ";

    /// <summary>
    /// Keyed by icon collection id and shared by all rows; character icons do not go in here.
    /// </summary>
    private static readonly Dictionary<int, Texture> m_iconList = [];

    [Bound] private RawImage? m_icon;
    [Bound] private Label? m_commentText;
    [Bound] private PushButton? m_button;
    [Bound] private ClipPlayer? m_postAnimation;
    [Bound] private SceneObject? m_background;

    /// <summary>
    /// Takes the user id first, then the character id; both are ints, so a swap would still
    /// compile.
    /// </summary>
    private Action<int, int>? m_onOpenProfile;
    private int m_charaId;
    private int m_userId;
    private int m_iconId;
    private string m_iconPath = "";

    /// <summary>The text and the icon, which the lesson uncovers.</summary>
    public RectTransform[] CommentRect => [.. new[] { m_commentText?.RectTransform, m_icon?.RectTransform }.OfType<RectTransform>()];

    /// <summary>
    /// Drops only the shared references: textures are not destroyed here, and a row still remembers
    /// the icon it last showed.
    /// </summary>
    public static void ClearCache() => m_iconList.Clear();

    public void Init(int userId, int charaId, string comment, Action<int, int>? onOpenProfile, bool playPostAnim, bool disableRaycast)
    {
        SetActive(SceneObject, true);
        (m_onOpenProfile, m_charaId, m_userId) = (onOpenProfile, charaId, userId);
        // Hidden first so that a row used again does not show the former author's icon while the
        // new one loads, or when none comes.
        SetActive(m_icon, false);
        var color = Color.White;
        string name;
        var me = UserManager.GetCurrentUser();
        if (userId < 1)
        {
            name = ShowCharacter(charaId);
            SetButtonInteractable(m_button, true);
        }
        else if (me != null && userId == me.id)
        {
            color = Color.Parse(csPLAYER_COLOR);
            SetButtonInteractable(m_button, false);
            name = me.name;
            ShowPlayerIcon(me.set_icon_collection_id);
        }
        else
        {
            var user = TiktokDataManager.GetUser(userId);
            name = user?.name ?? "";
            SetButtonInteractable(m_button, true);
            ShowPlayerIcon(user?.icon_id ?? 0);
        }

        // Narrower than the character branch above: a user id of -1 is also drawn as a character,
        // but without the background.
        SetActive(m_background, userId == 0);
        SetComment(DialogText.Format("REDIRUV_COMMENT_LINE", name, comment), name, comment, color);
        if (playPostAnim)
        {
            m_postAnimation?.Play();
        }

        if (disableRaycast)
        {
            SetDisableRaycast();
        }
    }

    public void OnOpenProfile()
    {
        if (m_onOpenProfile != null)
        {
            m_onOpenProfile(m_userId, m_charaId);
        }
    }

    public void SetDisableRaycast() => SetRaycastTarget(m_commentText, false);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(m_button, OnOpenProfile);
    }

    private string ShowCharacter(int charaId)
    {
        // With no master data or no matching account, the row gets the nameless author and its
        // icon stays hidden.
        if (ResponseCache.MetaGetData?.master_tiktok_account.list.FindRow(row => row.tiktok_account_id == charaId) is not { } account)
        {
            return NamelessAuthor;
        }

        var path = $"CharaIcon/icon_chara_{account.tiktok_account_code}";
        if (path == m_iconPath)
        {
            SetActive(m_icon, true);
            return account.title;
        }

        var type = GeneralImageManager.IsNeedDownload(path) ? GeneralImageManager.LoadType.LoadOrDownload : GeneralImageManager.LoadType.LoadOnly;
        // The title is returned without waiting for this. The row may be destroyed before the
        // texture comes, and the path is recorded only on success, so that a failed load is tried
        // again by the next Init.
        GeneralImageManager.Load(path, texture =>
        {
            if (this == null || texture == null)
            {
                return;
            }

            (m_iconId, m_iconPath) = (0, path);
            SetTexture(m_icon, texture);
            SetActive(m_icon, true);
        }, type, "");
        return account.title;
    }

    private void ShowPlayerIcon(int collectionId)
    {
        // Zero is left out because m_iconId starts at 0 and goes back to 0 for a character icon,
        // so a match on it would not prove that a player icon was loaded.
        if (collectionId == m_iconId && collectionId != 0 && m_iconPath == "")
        {
            SetActive(m_icon, true);
            return;
        }

        if (m_iconList.TryGetValue(collectionId, out var known))
        {
            Show(known);
            return;
        }

        UserIconLoader.Load(UserIconLoader.IconType.Small, collectionId, texture =>
        {
            if (texture == null)
            {
                return;
            }

            // Cached before the row is checked, so that the download still serves other rows if
            // this one is gone. TryAdd keeps the first texture when several rows asked for the
            // same id.
            m_iconList.TryAdd(collectionId, texture);
            if (this != null)
            {
                Show(texture);
            }
        });

        void Show(Texture texture)
        {
            (m_iconPath, m_iconId) = ("", collectionId);
            SetTexture(m_icon, texture);
            SetActive(m_icon, true);
        }
    }

    /// <summary>A short comment stands on its own line under the name; a long one wraps after the colon.</summary>
    private void SetComment(string text, string name, string comment, Color color)
    {
        if (m_commentText == null)
        {
            return;
        }

        m_commentText.Color = color;
        m_commentText.Text = text;
        // The line count comes from the layout of the text just set, so the one-line form must be
        // assigned before this check.
        if (m_commentText.Layout.Lines.Count <= 1)
        {
            m_commentText.Text = DialogText.Format("REDIRUV_COMMENT_LINE_UNDER", name, comment);
        }
    }
}
