namespace Tovrel.Game;

/// <summary>The device services in use (the desktop's unless a test records instead), and the one way the game opens an address:
/// only a well-formed https address is handed to the device.</summary>
public static class Device
{
    private static IDeviceServices? current;

    static Device() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) current = null;
    });

    public static IDeviceServices Services
    {
        get => current ??= new DesktopDevice();
        set => current = value;
    }

    /// <summary>Opens <paramref name="address"/> when it is an absolute https address; anything else is refused with a warning.</summary>
    public static bool OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Not opening \"{address}\": only https addresses are opened");
            return false;
        }
        return Services.OpenAddress(uri);
    }
}
