namespace Tovrel.Game;

/// <summary>What the rate prompt and the share button ask of the device.</summary>
public interface IDeviceServices
{
    /// <summary>True when the device reports any network connection.</summary>
    bool NetworkReachable();

    /// <summary>Opens <paramref name="address"/> in the system's browser or store; false when it could not be handed over.</summary>
    bool OpenAddress(Uri address);
}
