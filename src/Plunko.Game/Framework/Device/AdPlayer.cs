namespace Plunko.Game.Framework;

/// <summary>Asks for advertisements and passes the device's answers on to every listener.</summary>
public static class AdPlayer
{
    private static readonly List<IAdListener> Listeners = [];

    /// <summary>From the request to show a rewarded advertisement until the device says that it has closed.</summary>
    public static bool IsShowing { get; private set; }

    public static void LoadRewardAd(string adPlaceId) => DeviceServices.Current.LoadAd(adPlaceId);

    public static void LoadInterstitialAd(string adPlaceId) => DeviceServices.Current.LoadAd(adPlaceId);

    public static void ShowRewardAd(string adPlaceId, IAdListener listener)
    {
        if (!Listeners.Contains(listener))
            Listeners.Add(listener);

        // Frames wait behind the advertisement, and with them the save that follows a change.
        DataBase.Save();
        IsShowing = true;
        DeviceServices.Current.ShowRewardAd(adPlaceId);
    }

    /// <summary>Marks a break in play. The player is never shown an interstitial, so no callback follows.</summary>
    public static void ShowInterstitialAd(string adPlaceId, IAdListener? listener)
    {
    }

    public static void RemoveListener(IAdListener listener) => Listeners.Remove(listener);

    /// <param name="eventName">The name of a method of <see cref="IAdListener"/>; any other is ignored.</param>
    public static void OnAdEvent(string eventName, string adPlaceId)
    {
        Action<IAdListener>? deliver = eventName switch
        {
            nameof(IAdListener.OnAdRewarded) => listener => listener.OnAdRewarded(adPlaceId),
            nameof(IAdListener.OnAdClosed) => listener => listener.OnAdClosed(adPlaceId),
            nameof(IAdListener.OnAdShowed) => listener => listener.OnAdShowed(adPlaceId),
            nameof(IAdListener.OnAdClicked) => listener => listener.OnAdClicked(adPlaceId),
            _ => null,
        };
        if (deliver == null)
            return;
        if (eventName == nameof(IAdListener.OnAdClosed))
            IsShowing = false;

        // A copy, because views close, and so stop listening, inside their callbacks.
        foreach (var listener in Listeners.ToArray())
            Log.Guard(listener, deliver);
    }
}
