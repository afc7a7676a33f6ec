/*
 * Subtracts a slow average from the acceleration in UpdateAcc, then counts direction reversals of
 * the remainder in IsShake, so each frame needs the calls in that order.
 */
namespace WholeInput;

/// <summary>Detects a shake as quick reversals of strong acceleration. Its owner feeds it every frame.</summary>
public sealed class GyroScopeSystem
{
    private const float ShakeInterval = 1;
    private const int ShakeRequiredCount = 2;
    private const float NewReadingShare = 0.1f;

    private Vector3 acceleration;
    private int shakeCounter;
    private float nowTimer;
    private Vector3 lowPassFilteredAcc;
    private Vector3 highPassFilteredAcc;

    public void UpdateAcc()
    {
        // Moves a tenth of the way to the new reading, so a steady pull such as gravity fades from
        // the remainder.
        lowPassFilteredAcc = Vector3.Lerp(lowPassFilteredAcc, Input.Acceleration, NewReadingShare);
        highPassFilteredAcc = Input.Acceleration - lowPassFilteredAcc;
    }

    public bool IsShake()
    {
        if (highPassFilteredAcc.LengthSquared() < 1)
        {
            return false;
        }

        var prevAcceleration = acceleration;
        acceleration = highPassFilteredAcc;
        // The first strong reading after a reset meets a zero vector, whose dot product is 0, and
        // so is no reversal.
        if (Vector3.Dot(prevAcceleration, acceleration) >= 0)
        {
            return false;
        }

        var prevTimer = nowTimer;
        nowTimer = Time.Now;
        // The gap is between consecutive reversals: at 10.0, 10.3 and 10.6 after a reset the count
        // goes 0, 1, 2, and the third reports a shake.
        shakeCounter = nowTimer - prevTimer > ShakeInterval ? 0 : shakeCounter + 1;
        if (shakeCounter < ShakeRequiredCount)
        {
            return false;
        }

        InitShakeParameter();
        return true;
    }

    /// <summary>Starts counting afresh; the filters keep their values.</summary>
    public void InitShakeParameter()
    {
        nowTimer = 0;
        shakeCounter = 0;
        acceleration = Vector3.Zero;
    }
}
