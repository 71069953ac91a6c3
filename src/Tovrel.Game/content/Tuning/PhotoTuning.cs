namespace Tovrel.Game.Content;

/// <summary>The free camera of photo mode and its hint.</summary>
public static class PhotoTuning
{
    /// <summary>The camera stays this far outside the sphere round the craft's model (rotor tips included), so it never cuts into it.</summary>
    public const float CraftClearance = 2f;

    /// <summary>Far enough for the craft in its landscape, well short of the fog that would wash it out.</summary>
    public const float MaxDistance = 70f;

    /// <summary>The camera keeps this high above the ground, or above whatever stands on it under the camera.</summary>
    public const float GroundClearance = 2.5f;

    /// <summary>How far round the craft the camera goes each way from behind it: past its side, but not so far to the front that the
    /// view looks back over the edge of the world, which ends about a row behind the craft.</summary>
    public const float MaxYaw = 100f;

    /// <summary>From a little below the craft, looking up at its belly, to nearly straight above it.</summary>
    public const float LowestPitch = -25f, HighestPitch = 80f;

    /// <summary>How far Q and E lower and raise the point the camera looks at: down toward the ground, up over the rotor.</summary>
    public const float LowestLift = -8f, HighestLift = 10f;

    /// <summary>Degrees of orbit per pixel dragged: a drag across the window turns the camera nearly round the craft.</summary>
    public const float DragDegreesPerPixel = 0.25f;

    /// <summary>Degrees a second the keys orbit at: a quarter turn in a second.</summary>
    public const float KeyDegreesPerSecond = 90f;

    /// <summary>Each notch of the wheel takes the camera this much of the way closer (or back out).</summary>
    public const float ZoomPerNotch = 0.88f;

    /// <summary>Held, + and - halve or double the distance in about a second.</summary>
    public const float ZoomKeysPerSecond = 0.7f;

    /// <summary>Metres a second Q and E move the camera down and up.</summary>
    public const float LiftPerSecond = 6f;

    /// <summary>How quickly the camera catches up with where the input put it: most of the way in a quarter of a second, so it glides
    /// rather than snaps.</summary>
    public const float Ease = 9f;

    /// <summary>The camera turns from where the game had it to face the craft over this long.</summary>
    public const float TurnInSeconds = 0.6f;

    /// <summary>The screens fade out and back in over this long.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>The hint stays long enough to be read once, then fades.</summary>
    public const float HintSeconds = 4f;

    /// <summary>The notice that a picture was saved stays this long.</summary>
    public const float NoticeSeconds = 2.5f;
}
