using MIRLAK.App;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha;

/// <summary>
/// The free draws that are coming back at a known time, for the local notifications. Rebuilt from every gacha record; an entry leaves
/// the list on the frame after its time has come.
/// </summary>
public sealed class FreeGachaNoticeManager : BehaviourSingleton<FreeGachaNoticeManager>
{
    private readonly List<FreeModeData> freeModes = [];

    /// <summary>The live list.</summary>
    public static List<FreeModeData> FreeModes => Instance.freeModes;

    public static void Set(Network.Response.Gacha? gacha)
    {
        var modes = Instance.freeModes;
        modes.Clear();
        foreach (var group in (gacha?.list).Rows())
        {
            foreach (var typeGacha in group.type_gacha.Rows().Where(row => !row.IsEnd()))
            {
                modes.AddRange(typeGacha.mode.Rows().Where(mode => mode.IsFreeRecoverying()).Select(mode => new FreeModeData(typeGacha.id, mode)));
            }
        }
    }

    public void Clear() => freeModes.Clear();

    protected override void OnFrame()
    {
        if (freeModes.Count == 0)
        {
            return;
        }

        freeModes.RemoveAll(entry => entry is null || entry.IsRecoveried);
        foreach (var entry in freeModes.Where(entry => GameTimer.Now >= entry.EndTime))
        {
            entry.MarkRecovered();
        }
    }

    /// <summary>A free draw of one gacha that comes back at the mode's end.</summary>
    public sealed class FreeModeData(int gachaId, Network.Response.Gacha.List.TypeGacha.Mode mode)
    {
        private bool isRecoveried;

        public int gachaId { get; } = gachaId;

        public Network.Response.Gacha.List.TypeGacha.Mode mode { get; } = mode;

        public bool IsRecoveried => isRecoveried;

        public DateTime EndTime => mode.End;

        internal void MarkRecovered() => isRecoveried = true;
    }
}
