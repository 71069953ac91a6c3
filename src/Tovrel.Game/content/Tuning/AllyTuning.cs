namespace Tovrel.Game.Content;

/// <summary>The support aircraft and the wingmen: what they cost, how they fly and how hard they hit.</summary>
public static class AllyTuning
{
    /// <summary>Support aircraft come in this far behind the craft and this high above it, to one side so that the craft's own view
    /// stays clear, and are gone past the horizon.</summary>
    public const float EntryBehind = 50f;

    public const float PassHeight = 7f;

    public const float PassSide = 14f;

    public const float ExitAhead = 320f;

    /// <summary>Speeds over the ground ahead: the jets sweep the view in about eight seconds, the helicopter and the drone linger.</summary>
    public const float JetSpeed = 46f;

    public const float SlowSpeed = 30f;

    /// <summary>Guns point this far down, so that a stream from the craft's height lands some 120 units ahead, where ground targets are.</summary>
    public const float GunPitch = 9f;

    /// <summary>Rounds a second from each gun and seconds between rockets or missiles from each launcher.</summary>
    public const float GunInterval = 0.06f;

    public const float LauncherInterval = 0.7f;

    /// <summary>Wingmen fly this far to each side of the craft and a little ahead of it (the first two inside, the others twice as
    /// far), where the camera behind the craft still sees them.</summary>
    public const float WingmanSpacing = 14f;

    public const float WingmanAhead = 8f;

    /// <summary>A wingman takes as much as the craft.</summary>
    public const int WingmanHealth = 100;

}
