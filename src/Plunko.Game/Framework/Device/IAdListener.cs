namespace Plunko.Game.Framework;

/// <summary>Hears what happens to advertisements of every placement; it picks out its own by the id.</summary>
public interface IAdListener
{
    void OnAdRewarded(string adPlaceId);

    void OnAdClosed(string adPlaceId);

    void OnAdShowed(string adPlaceId);

    void OnAdClicked(string adPlaceId);
}
