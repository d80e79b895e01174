namespace Plunko.Game.Physics;

/// <summary>Hears of fixtures starting and ceasing to touch, from inside the step and with the world locked.</summary>
public interface IContactListener
{
    /// <summary>For an impact, the bodies stand where they touch and have not rebounded yet.</summary>
    void BeginContact(Contact contact);

    void EndContact(Contact contact);
}
