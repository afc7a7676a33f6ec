/*
 * Shows one voice record as a button that carries its title. Initialize looks up the master row
 * once and keeps it, and a tap plays the line through VidivozuSystem and then calls
 * ViewCollection, with no selection check.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>A voice line, said on every tap and never chosen; a mark tells one that the home uses.</summary>
public sealed class VoiceMenuIcon : BaseMenuIcon
{
    private const int HomeVoice = 2;

    [Bound] private SceneObject? iconHomeVoice;

    private Collection.List.VoiceList? voiceParam;
    private MasterCollection.List? master;

    protected override MasterCollection.List? Master => master;

    public override void ViewCollection()
    {
        if (voiceParam is { } record)
        {
            View(record, CollectionType.Voice);
        }
    }

    public void Initialize(Collection.List.VoiceList record)
    {
        voiceParam = record;
        master = MasterOf(record);
        Begin(record, () =>
        {
            VidivozuSystem.PlayCharaVoice(record.id);
            ViewCollection();
        });
        ButtonText = master?.title ?? "";
        // The mark needs one row with both this id and the home type; a row of the same id with
        // another voice_type does not count.
        SetActive(iconHomeVoice, (ResponseCache.MetaGetData?.master_voice.list).Rows()
            .Any(row => row.collection_id == record.id && row.voice_type == HomeVoice));
    }
}
