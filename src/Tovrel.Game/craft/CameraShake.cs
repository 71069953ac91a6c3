/*
 * Raising the flag makes the next Update start a routine, which waits briefly, records the
 * camera's pose and then sets the intensity. From then on Update scatters the camera around that
 * recorded pose, a little less each frame, until the intensity is used up.
 */
using System.Collections;
using System.Numerics;

namespace Tovrel.Game;

/// <summary>Shakes a camera for a few frames when <see cref="shake"/> is raised (the craft's damage manager raises it on every hit).</summary>
public sealed class CameraShake : Behaviour
{
    private const float StartIntensity = 0.1f;
    private const float StartDecay = 0.007f;
    private const float RotationJitter = 0.2f;

    public Transform? myCam;
    public bool shake;
    public float ShakeDecay;
    public float ShakeIntensity;
    public Vector3 OriginalPos;
    public Quaternion OriginalRot = Quaternion.Identity;

    protected override void SetUp() => shake = false;

    protected override void Update()
    {
        if (shake)
        {
            StartRoutine(CamShake());
            // Cleared at once, so one raise starts one routine rather than one per frame.
            shake = false;
        }
        // Without a camera the intensity stays as it is, since the decay below is skipped too.
        if (!(ShakeIntensity > 0f) || !myCam.Exists()) return;
        float i = ShakeIntensity;
        myCam.Position = OriginalPos + Rng.InsideUnitSphere * i;
        myCam.Rotation = new Quaternion(
            OriginalRot.X + Rng.Range(-i, i) * RotationJitter,
            OriginalRot.Y + Rng.Range(-i, i) * RotationJitter,
            OriginalRot.Z + Rng.Range(-i, i) * RotationJitter,
            OriginalRot.W + Rng.Range(-i, i) * RotationJitter);
        // Falls per frame, not per second: at a comfort setting of 1, 0.1 less 0.007 a frame gives
        // 15 shaken frames.
        ShakeIntensity -= ShakeDecay;
    }

    private IEnumerator CamShake()
    {
        yield return Wait.Seconds(0.01f);
        if (myCam.Exists())
        {
            OriginalPos = myCam.Position;
            OriginalRot = myCam.Rotation;
        }
        // The player's comfort setting: 0 keeps the camera still.
        ShakeIntensity = StartIntensity * GameSettings.Current.CameraShake;
        ShakeDecay = StartDecay;
    }
}
