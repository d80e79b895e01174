namespace Plunko.Desktop;

/// <summary>The logs that take the place of a phone's outside services.</summary>
public enum DeviceLog
{
    /// <summary>Events with their parameters, and user properties.</summary>
    Analytics,

    /// <summary>Errors and exceptions with their stack traces.</summary>
    Errors,

    /// <summary>Advertisements, push topics, notifications, vibration and addresses.</summary>
    Device,
}
