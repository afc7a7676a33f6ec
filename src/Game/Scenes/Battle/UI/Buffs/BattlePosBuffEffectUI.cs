namespace MIRLAK.SceneBattle.UI;

/// <summary>The spark that flies from a passive skill's bar to each of its targets in 0.4 s of battle time.</summary>
public class BattlePosBuffEffectUI : UIBase
{
    public float useTime = 0.4f;

    [Bound] private Transform[] passivePlayerPosObj = [];
    [Bound] private Transform[] passiveEnemyPosObj = [];
    [Bound] private Transform? buffPlayerTeamPosObj;
    [Bound] private Transform? buffEnemyTeamPosObj;
    [Bound] private Transform[] buffPlayerPosObj = [];
    [Bound] private Transform[] buffEnemyPosObj = [];
    [Bound] private SceneObject? effectPassiveSkill;
    [Bound] private SceneObject? effectPassiveSkillResist;

    private Func<float>? getTimeFunc;

    public void SetTimeFunc(Func<float> func) => getTimeFunc = func;

    public void CreateEffect(BattlePassiveSkillUI.BuffSendData sendData)
    {
        if (IsActiveAndEnabled && sendData.sendPos.Count > 0)
        {
            for (var no = 0; no < sendData.sendPos.Count; no++)
            {
                Fly(sendData, no);
            }
        }
        else
        {
            Landed(sendData);
        }
    }

    // A watch of the bar's while it is shown, which nothing waits on: the spark moves by the battle's clock and lands once its time is up.
    private void Fly(BattlePassiveSkillUI.BuffSendData sendData, int no)
    {
        var t0 = Remaining();
        var template = sendData.isResist ? effectPassiveSkillResist : effectPassiveSkill;
        var from = (sendData.isSendPlayer ? passivePlayerPosObj : passiveEnemyPosObj).ElementAtOrDefault(sendData.sendNo);
        var target = sendData.sendPos.ElementAtOrDefault(no);
        var to = target is null ? null
            : target.isTeam ? (target.isPlayer ? buffPlayerTeamPosObj : buffEnemyTeamPosObj)
            : (target.isPlayer ? buffPlayerPosObj : buffEnemyPosObj).ElementAtOrDefault(target.charaPos);
        // A spark with nowhere to fly lands at once, so that the icon it lets show is not kept waiting.
        if (template is null || from is null || to is null)
        {
            Landed(sendData);
            return;
        }

        var particle = Instantiate(template, Transform);
        var start = Transform.InverseTransformPoint(from.Position);
        var end = Transform.InverseTransformPoint(to.Position);
        particle.Transform.LocalPosition = new Vector3(start.X, start.Y, 0);
        particle.SetActive(true);

        // The battle's clock stands still at its end: a spark that set out in the last moments lands there.
        WhileShown(() =>
        {
            if (Remaining() > t0 - useTime && Remaining() > 0)
            {
                var share = (t0 - Remaining()) / useTime;
                particle.Transform.LocalPosition = new Vector3(start.X + ((end.X - start.X) * share), start.Y + ((end.Y - start.Y) * share), 0);
                return true;
            }

            particle.Transform.LocalPosition = new Vector3(end.X, end.Y, 0);
            Landed(sendData);
            Destroy(particle);
            return false;
        });
    }

    // The icons of the bar's number may show once its spark has landed.
    private static void Landed(BattlePassiveSkillUI.BuffSendData sendData)
    {
        if (sendData.iconNo != 0)
        {
            PassiveSkillController.instance.canViewIconNo.Add(sendData.iconNo);
        }
    }

    private float Remaining() => getTimeFunc?.Invoke() ?? 0;
}
