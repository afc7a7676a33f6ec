/*
 * Holds the popups of the latest accepted answer and picks those due to open by themselves. Set
 * wraps the server's rows, unless IsNoCache is on, and GetPopupByAutoPopups filters them by flag
 * and period. The entries read and write the server's rows directly, so a popup whose IsPopup is
 * switched off stays out of that selection until Set builds the list anew.
 */
using MIRLAK.App;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The popups that the home shows on arrival.</summary>
public static class PopupDataManager
{
    public static List<PopupData> popups { get; private set; } = [];

    /// <summary>Set while the home refreshes its data, so that popups do not change under an open app.</summary>
    public static bool IsNoCache { get; set; }

    /// <summary>
    /// Lowers IsNoCache as well, so the next Set is accepted again.
    /// </summary>
    public static void Reset()
    {
        IsNoCache = false;
        popups = [];
    }

    public static void Set(Network.Response.Popup? popup)
    {
        // The whole answer is skipped while the flag is up, not stored for later; the held popups
        // stay until a Set that comes after it is lowered. With the flag down, a null answer
        // empties the list.
        if (!IsNoCache)
        {
            popups = [.. (popup?.list).Rows().Select(row => new PopupData(row))];
        }
    }

    public static PopupData? Get(int popup_id) => popups.Find(popup => popup.PopupID == popup_id);

    /// <summary>Null while no popup at all is held.</summary>
    public static List<PopupData>? GetPopupByAutoPopups() => popups.Count == 0 ? null : popups.FindAll(popup => popup.IsPopup && popup.IsInPeriod);

    /// <summary>One popup, as its dialog reads it.</summary>
    public sealed class PopupData(Network.Response.Popup.List data)
    {
        public Network.Response.Popup.List Data { get; } = data;

        public int PopupID => Data.id;

        public PopupType PopupType => (PopupType)Data.type;

        /// <summary>
        /// The setter changes the held row, not a copy, so other readers of this popup see it too.
        /// </summary>
        public bool IsPopup { get => Data.is_pop == 1; set => Data.is_pop = value ? 1 : 0; }

        public int TargetID => Data.target_id;

        public bool IsEndLess => !ServerDate.IsSet(Data.end);

        public DateTime EndTime => Data.End;

        public string Url => Data.url;

        public string ImagePath => Data.PopupImagePath;

        public int EventTargetType => Data.event_target_type;

        public int EventTargetId => Data.event_target_id;

        public int ChapterNo => Data.chapter_no;

        public int ModeType => Data.mode_type;

        public bool IsOnce => Data.is_once == 1;

        public AppealCard? AppealCard => Data.appeal_card;

        /// <summary>
        /// Checked against the game clock on each read, so a popup can enter or leave its period
        /// without a new answer.
        /// </summary>
        public bool IsInPeriod => ServerDate.IsInPeriod(Data.start, Data.end, GameTimer.Now);

        public int MovieId => Data.movie_id;

        public string ExplainImage => Data.explain_image;

        /// <summary>
        /// A float, yet without a fraction: 2500 milliseconds gives 2, not 2.5.
        /// </summary>
        public float MovieStartSec => WholeSeconds(Data.movie_start_msec);

        public float MovieEndSec => WholeSeconds(Data.movie_end_msec);

        public string UrlButtonText => Data.url_button_text;

        public bool IsImage => Data.is_image != 0;

        public int CardId => Data.card_id;

        public int ImageNo => Data.image_no;

        /// <summary>The showcased cards that are in their period and known to the master data.</summary>
        public List<ICardData> GetValidAppealCards()
        {
            // Sorted before the selection below, which keeps the order it is given. OfType then
            // drops any null that Create returns.
            AppealCard?.list.SortRows(card => card.sort_no);
            return
            [
                .. (AppealCard?.list).Rows()
                    .Where(card => card.IsInPeriod())
                    .Select(card => ICardData.Create(card.id, AppealCard?.target_access, card.movie_still_type))
                    .OfType<ICardData>(),
            ];
        }

        /// <summary>
        /// Integer division cuts toward zero: 1999 gives 1, and 999 gives 0.
        /// </summary>
        private static int WholeSeconds(int milliseconds) => milliseconds / 1000;
    }
}
