namespace Plunko.Game.Framework;

/// <summary>Holds the device services that the host installs before the game starts.</summary>
public static class DeviceServices
{
    public static IDeviceServices Current
    {
        get => field ?? throw new InvalidOperationException("The host has installed no device services");
        set;
    }
}
