namespace MIRLAK.Data;

/// <summary>Remembers, for each type of notice, what the last one raised was about.</summary>
public sealed class InGameNoticeManager
{
    [Stored] private List<InGameNoticeData> datas = [];

    public void Add(int type, int option, int option_N)
    {
        datas.Upsert(new InGameNoticeData { noticeType = type, optionID = option, optionNo = option_N }, data => data.noticeType);
        SaveData.Instance.Save();
    }

    public InGameNoticeData? Get(int type) => datas.Find(data => data.noticeType == type);

    /// <summary>The last notice of one type.</summary>
    public sealed class InGameNoticeData
    {
        public int noticeType;
        public int optionID;
        public int optionNo;
    }
}
