using Google.Protobuf;

namespace Plunko.Game.Net;

/// <summary>Logs why a received frame was refused.</summary>
internal static class FrameRefusal
{
    /// <summary>
    /// Bytes that are no frame or no message are the peer's fault, and a peer that sends them again after every
    /// reconnect would fill the console with traces of the same throw: one line of the log says all there is. Any
    /// other failure is a fault of the game's and keeps its trace.
    /// </summary>
    public static void Report(string what, Exception failure)
    {
        if (failure is InvalidDataException or InvalidProtocolBufferException)
            Log.Warning($"{what} {failure.Message}");
        else
            Log.Error($"{what} {failure}");
    }
}
