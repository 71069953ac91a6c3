using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Tovrel.Game;

/// <summary>The desktop's side of the device services: the operating system's view of the network, and its opener (xdg-open),
/// started directly with the address as its one argument, never through a shell.</summary>
public sealed class DesktopDevice : IDeviceServices
{
    public bool NetworkReachable()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    public bool OpenAddress(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
            return opener is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The address {address.AbsoluteUri} could not be opened: {e.Message}");
            return false;
        }
    }
}
