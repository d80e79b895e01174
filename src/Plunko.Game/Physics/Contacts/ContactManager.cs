namespace Plunko.Game.Physics;

/// <summary>Creates a contact when two broad-phase boxes meet, keeps it up to date and drops it when they part.</summary>
internal sealed class ContactManager
{
    private readonly Stack<Contact> spareContacts = new();

    public BroadPhase BroadPhase { get; } = new();

    /// <summary>The newest last. Passes that depend on order walk it backwards.</summary>
    public List<Contact> ContactList { get; } = [];

    public IContactListener? ContactListener { get; set; }

    public void FindNewContacts()
    {
        foreach (var (first, second) in BroadPhase.UpdatePairs())
        {
            if (ShouldCollide(first, second) && !HaveContact(first, second))
                Create(first, second);
        }
    }

    public void Collide()
    {
        for (int i = ContactList.Count - 1; i >= 0; i--)
        {
            Contact contact = ContactList[i];
            if (!contact.IsActive)
                continue;

            if (contact.FixtureA.Proxy.AABB.Overlaps(contact.FixtureB.Proxy.AABB))
                contact.Update(ContactListener);
            else
                Destroy(i, ContactListener);
        }
    }

    /// <summary>Replaces all contacts by those of the proxies that have moved, without telling the listener.</summary>
    public void Rebuild()
    {
        for (int i = ContactList.Count - 1; i >= 0; i--)
            Destroy(i, listener: null);

        FindNewContacts();
        foreach (var contact in ContactList)
        {
            // A ball that is struck into what it touches is left to begin that contact in the next step.
            if (!contact.IsClosing)
                contact.Update(listener: null);
        }
    }

    public void Clear()
    {
        ContactList.Clear();
        spareContacts.Clear();
        BroadPhase.Clear();
        ContactListener = null;
    }

    private static bool ShouldCollide(Fixture first, Fixture second) =>
        first.Body != second.Body && (first.Body.IsDynamic || second.Body.IsDynamic) && first.Filter.ShouldCollide(second.Filter);

    private static bool HaveContact(Fixture first, Fixture second)
    {
        foreach (var contact in second.Body.Contacts)
        {
            if ((contact.FixtureA == first && contact.FixtureB == second)
                || (contact.FixtureA == second && contact.FixtureB == first))
                return true;
        }

        return false;
    }

    private void Create(Fixture first, Fixture second)
    {
        Contact contact = spareContacts.TryPop(out var spare) ? spare : new Contact();
        contact.Initialize(first, second);
        ContactList.Add(contact);
        first.Body.Contacts.Add(contact);
        second.Body.Contacts.Add(contact);
        contact.WakeBodies();
    }

    private void Destroy(int index, IContactListener? listener)
    {
        Contact contact = ContactList[index];
        if (contact.IsTouching)
        {
            listener?.EndContact(contact);
            contact.WakeBodies();
        }

        ContactList.RemoveAt(index);
        contact.FixtureA.Body.Contacts.Remove(contact);
        contact.FixtureB.Body.Contacts.Remove(contact);
        spareContacts.Push(contact);
    }
}
