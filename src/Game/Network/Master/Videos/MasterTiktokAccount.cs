/*
 * Stores the posting accounts by id and builds their icon paths from the account code.
 */
namespace MIRLAK.Network.Response;

/// <summary>The accounts that post short videos.</summary>
public sealed class MasterTiktokAccount : MasterTable<MasterTiktokAccount.List>
{
    protected override RowKey? Key(List row) => row.tiktok_account_id;

    public sealed class List
    {
        public int tiktok_account_id;
        public string tiktok_account_code = "";
        public string title = "";
        public string introduction = "";

        /// <summary>
        /// The path has no file extension, unlike a movie's thumbnail path. Code abc gives
        /// CharaIcon/icon_chara_abc here and CharaIcon/icon_chara_L_abc below.
        /// </summary>
        public string SnsIconPath => $"CharaIcon/icon_chara_{tiktok_account_code}";

        public string SnsIconPathL => $"CharaIcon/icon_chara_L_{tiktok_account_code}";
    }
}
