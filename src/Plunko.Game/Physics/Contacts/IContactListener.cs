namespace Plunko.Game.Physics;

/// <summary>Hears of fixtures starting and ceasing to touch, from inside the step and with the world locked.</summary>
public interface IContactListener
{
    /// <summary>For an impact, the bodies stand where they touch and have not rebounded yet.</summary>
    void BeginContact(Contact contact);

    void EndContact(Contact contact);

    /// <summary>At every update of a solid contact that touches: the last chance to change or disable it.</summary>
    void PreSolve(Contact contact)
    {
    }
}
