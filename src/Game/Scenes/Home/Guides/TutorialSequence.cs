using MIRLAK.Network;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>Leads the player to the app in which the guided opening goes on.</summary>
public sealed partial class TutorialSequence : HomeSequence
{
    public override IEnumerator Execute()
    {
        NetworkManager.AddNetworkLog("ホーム強制チュートリアルシーケンス：開始");
        yield return NotBuilt.Routine("Home guides", () => SetTouchEnable(true));
    }

    public override void Exit() => NetworkManager.AddNetworkLog("ホーム強制チュートリアルシーケンス：終了");
}
