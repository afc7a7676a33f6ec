/*
 * Carries the account rows and spreads them to the rest of the game when cached. Cache first hands
 * the response to UserManager, then goes through the rows to report a subscription renewal and to
 * set the prologue type. That type is static state in TutorialManager, which the campaign rules
 * read to decide whether the prologue is over.
 */
using MIRLAK.Data;
using MIRLAK.Tutorial;

namespace MIRLAK.Network.Response;

/// <summary>The player's account.</summary>
public sealed class User : ResponseBase
{
    public List[]? list;

    public override void Cache()
    {
        UserManager.Set(this);
        foreach (var row in list.Rows())
        {
            // The report goes out on each Cache call for a row with this flag, since nothing here
            // remembers an earlier one.
            if (row.is_renew > 0)
            {
                Util.Ad.Event.Manager.AfterPurchase(null, row.renew_yen_price, null, false);
            }

            // Zero leaves the present prologue type alone instead of resetting it. If several rows
            // have a value, the last one stays.
            if (row.prologue_type > 0)
            {
                TutorialManager.prologueType = (TutorialType)row.prologue_type;
            }
        }
    }

    public sealed class List
    {
        public int id;
        public string name = "";
        public int level;
        public int rp;
        public string birth_day = "";
        public int birth_day_date;
        public int birth_day_month;
        public int max_ap;
        public int max_friend;
        public int max_friend_ap;
        public string friend_code = "";
        public int set_character_id;
        public int set_icon_collection_id;
        public int set_frame_collection_id;
        public int is_vip;
        public string vip_expires_datetime = "";
        public int is_cancel;
        public int is_restore;
        public int is_renew;
        public int renew_yen_price;
        public string introduction = "";
        public int is_term_view;
        public int is_privacy_policy_view;
        public int is_review;
        public string create_datetime = "";
        public int prologue_type;
        public string log_uuid = "";
        public int is_purchase;

        /// <summary>
        /// Reading parses the string and writing replaces it, so a copied row needs only its
        /// strings to carry its dates.
        /// </summary>
        public DateTime BirthDay { get => birth_day.ToDateTime(); set => birth_day = ServerDate.Format(value); }
        public DateTime VipExpiresDatetime
        {
            get => vip_expires_datetime.ToDateTime();
            set => vip_expires_datetime = ServerDate.Format(value);
        }
        public DateTime CreateDatetime { get => create_datetime.ToDateTime(); set => create_datetime = ServerDate.Format(value); }

        /// <summary>
        /// Copies field by field. With only numbers and strings in the row, changes to the copy do
        /// not reach the source; an array field added later would be shared by both.
        /// </summary>
        public List ShallowCopy() => (List)MemberwiseClone();
    }
}
