using System.Numerics;

namespace Tovrel.Game;

/// <summary>What the helicopter animations share: main and tail rotors turning at a rotor speed that jumps or spools toward its
/// target, with the engine sound's pitch and volume and the exhaust following the speed.</summary>
/// <remarks>Its inputs (<see cref="targetRPM"/>, <see cref="engineOn"/>, <see cref="useAcceleration"/>) are set on the model.</remarks>
public abstract class HelicopterRotorAnimation : Behaviour
{
    /// <summary>Degrees a rotor turns per second at a rotor speed of 1.</summary>
    private const float DegreesPerSecond = 1460f;

    /// <summary>How fast the engine sound grows with the rotor speed: it is at full volume from a speed of 0.3 on.</summary>
    private const float VolumePerSpeed = 3.333f;

    public bool isMobileModel;
    public Transform? mainRotor;
    public Transform? tailRotor;
    public AudioSource? helicopterSound;
    public ParticleSystem? exhaustParticles;
    public float targetRPM;
    public bool engineOn;
    public bool useAcceleration;
    public float currentRPM;
    public bool disableAudio;
    public bool disableParticles;
    public float clampedRPM;
    public float accelerationRate;
    public float initialVolume;
    public float WindowAccelerationRate;
    public bool hasRotors;

    /// <summary>The fastest the rotor turns while spooling down.</summary>
    protected virtual float TopRPM => 2f;

    /// <summary>Checks the parts at set-up: a missing part stops its animation with a message; a missing sound or exhaust is only skipped.</summary>
    public void ControlSetup()
    {
        hasRotors = true;
        if (!mainRotor.Exists())
        {
            hasRotors = false;
            Log.Warning("AH-1: " + Name + " – won't rotate rotors – manually attach the transform of the Main Rotor in the Inspector.");
        }
        if (!tailRotor.Exists())
        {
            hasRotors = false;
            Log.Warning("AH-1: " + Name + " –  won't rotate rotors – manually attach the transform of the Tail Rotor in the Inspector.");
        }
        CheckCockpitParts();
        if (!exhaustParticles.Exists()) disableParticles = true;
        if (helicopterSound.Exists()) initialVolume = helicopterSound.Volume;
        else disableAudio = true;
    }

    /// <summary>One frame of the rotors, the engine sound and the exhaust.</summary>
    public void HelicopterRotor()
    {
        if (!engineOn && !(currentRPM > 0f && useAcceleration))
        {
            if (!disableParticles && exhaustParticles!.IsPlaying) exhaustParticles.Stop();
            if (!disableAudio) helicopterSound!.Stop();
            return;
        }
        float dt = Clock.Delta;
        clampedRPM = RotorTarget(targetRPM);
        if (!useAcceleration) currentRPM = clampedRPM;
        else if (engineOn && currentRPM <= clampedRPM) currentRPM = Math.Clamp(currentRPM + accelerationRate * dt, 0f, clampedRPM);
        else currentRPM = Math.Clamp(currentRPM - accelerationRate * dt, 0f, TopRPM);

        float degrees = DegreesPerSecond * currentRPM * dt;
        mainRotor!.Rotate(Vector3.UnitY, -degrees);
        tailRotor!.Rotate(isMobileModel ? Vector3.UnitX : Vector3.UnitZ, degrees);

        if (!disableAudio) DriveSound(helicopterSound!);
        if (!disableParticles)
        {
            var exhaust = exhaustParticles!;
            if (!exhaust.IsPlaying) exhaust.Play();
            DriveExhaust(exhaust);
        }
    }

    /// <summary>The engine sound follows the rotor speed; while game time stands still (the pause) it is quiet, and it goes on from
    /// there when time runs again.</summary>
    private void DriveSound(AudioSource sound)
    {
        if (Clock.Scale == 0f)
        {
            sound.Pause();
            return;
        }
        sound.UnPause();
        if (!sound.IsPlaying) sound.Play();
        sound.Pitch = currentRPM + 0.1f;
        sound.Volume = Math.Clamp(initialVolume * Math.Clamp(currentRPM * VolumePerSpeed, 0f, 1f), 0f, initialVolume);
    }

    protected override void SetUp()
    {
        accelerationRate = 0.2f;
        WindowAccelerationRate = 3f;
        ControlSetup();
    }

    protected override void Update()
    {
        if (hasRotors) HelicopterRotor();
    }

    /// <summary>Checks the parts beyond the rotors, between the rotors' checks and the sound's.</summary>
    protected virtual void CheckCockpitParts()
    {
    }

    /// <summary>The speed the rotor is driven toward for the requested <paramref name="target"/>: twice it, held to 1.5 .. 2.</summary>
    protected virtual float RotorTarget(float target) => Math.Clamp(2f * target, 1.5f, 2f);

    /// <summary>Sets the exhaust from the rotor speed.</summary>
    protected virtual void DriveExhaust(ParticleSystem exhaust) => exhaust.StartSpeed = currentRPM * 4f;
}
